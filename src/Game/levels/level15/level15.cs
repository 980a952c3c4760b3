using Level_15;
using static LevelController;

/// <summary>A madman who takes himself for a plant needs a seed and some sun; his peas then see to the guard.</summary>
public sealed class level15 : LevelScript<UI_level, UI_content>
{
    bool isSuccess; // seed and sun are both given, and the door wins
    bool isRemove; // the window is open
    bool isDrink; // the madman has eaten the green pill
    bool isLock; // the padlock is off
    bool isClickR; // the box has been tapped
    bool isOpenR, isOpen; // the right and the left cabinet stand open
    bool isClickG; // the bin has been tapped
    bool isTake, isTakeBanshou; // never set: the ordinary openings show whatever remains

    protected override void Wire()
    {
        Pickable(Room.m_n90, Room.m_n89, Room.m_n88); // key, green pill, wrench
        Pickable(Room.m_n87, Room.m_n86); // red pill, sleeping pill
        TapTarget(Room.m_n75, onClicked_m_n75); // bin
        TapTarget(Room.m_n63, onClicked_m_n63); // left cabinet
        TapTarget(Room.m_n62, onClicked_m_n62); // right cabinet
        TapTarget(Room.m_n61, onClicked_m_n61); // box
        TapTarget(Room.m_n76, onClicked_m_n76); // vent
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n63, onDropOn_m_n63);
        DropTarget(Room.m_n81, onDropOn_m_n81); // madman
        DropTarget(Room.m_n73, onDropOn_m_n73); // window
        DropTarget(Room.m_n68, onDropOn_m_n68); // padlock
        WinsAt(Room.m_gameWin, "gameWin");
        LosesAt(Room.m_eat_red_pill_and_gamelose1, "gameover1");
        LosesAt(Room.m_eat_sleep_pill_and_gamelose2, "gameover2");
        LosesAt(Room.m_gamelose3, "gameover3");
    }

    void onClicked_m_n75()
    {
        if (isClickG) return;
        Step(Room.m_click_the_garbage);
        isClickG = true;
    }

    void onClicked_m_n61()
    {
        if (isClickR) return;
        Step(Room.m_take_the_red_pill);
        isClickR = true;
    }

    void onClicked_m_n76() => Step(Room.m_take_the_tongfengkou_key);

    void onClicked_m_n62() =>
        Toggle(ref isOpenR, isTakeBanshou ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);

    void onClicked_m_n63()
    {
        if (!isLock) return;
        Toggle(ref isOpen, isTake ? Room.m_open_the_left_cabinet_none : Room.m_open_the_left_cabinet, Room.m_close_the_left_cabinet);
    }

    void onClicked_m_n57()
    {
        if (isSuccess) End(1, Room.m_gameWin);
        else End(-3, Room.m_gamelose3);
    }

    void onDropOn_m_n63(string arg1, string arg2)
    {
        if (arg1 != "n90") return;
        Step(Room.m_unlock);
        isLock = true;
    }

    void onDropOn_m_n68(string arg1, string arg2)
    {
        if (arg1 != "n90") return;
        Step(Room.m_unlock, 1.5);
        isLock = true;
    }

    void onDropOn_m_n73(string arg1, string arg2)
    {
        if (arg1 != "n88") return;
        Step(Room.m_break_the_window);
        isRemove = true;
        if (isDrink) GrowAfter(4);
    }

    void onDropOn_m_n81(string arg1, string arg2)
    {
        switch (arg1)
        {
            case "n86":
                End(-2, Room.m_eat_sleep_pill_and_gamelose2);
                break;
            case "n87":
                End(-1, Room.m_eat_red_pill_and_gamelose1);
                break;
            case "n89":
                Step(Room.m_eat_green_pill);
                isDrink = true;
                if (isRemove) GrowAfter(2);
                break;
        }
    }

    void GrowAfter(double seconds)
    {
        After(seconds, Plant);
        After(seconds + 1.5, SceneToMiddle);
        isSuccess = true;
    }

    // An ending that began during the wait keeps the stage: neither the vine nor the page move cuts into it.
    void Plant()
    {
        if (!HasEnded) Step(Room.m_wandou_plant);
    }

    void SceneToMiddle()
    {
        if (!HasEnded) ForcePage(SceneType.onMiddle);
    }
}
