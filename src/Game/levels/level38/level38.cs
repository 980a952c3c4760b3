using Level_38;
using static LevelController;

/// <summary>One button feeds both the alarm and the ladder: cut the one wire and mend the other.</summary>
public sealed class level38 : LevelScript<UI_level, UI_content>
{
    bool isLink; // the ladder's wire is taped
    bool isCut; // the alarm's wire is cut
    bool unLock; // the right cabinet has been unlocked
    bool isOpen, isOpenR; // the left and the right cabinet stand open
    bool isTake, isTakeR; // never set: opening shows whatever is still inside

    protected override void Wire()
    {
        Pickable(Room.m_n87, Room.m_n70, Room.m_n69); // key, tape, pliers
        TapTarget(Room.m_n67, onClicked_m_n67); // lamp
        TapTarget(Room.m_n63, onClicked_m_n63); // left cabinet
        TapTarget(Room.m_n62, onClicked_m_n62); // right cabinet
        TapTarget(Room.m_n75, onClicked_m_n75); // button
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n66, onDropOn_m_n66); // lock
        DropTarget(Room.m_n76, onDropOn_m_n76); // the alarm's wire
        DropTarget(Room.m_n78, onDropOn_m_n78); // the ladder's wire
        WinsAt(Room.m_the_ladder_down_and_success, "gameWin");
        LosesAt(Room.m_press_the_button_but_no_tieqian_gamelose, "gameover");
        LosesAt(Room.m_gameover2, "gameover2");
    }

    void onClicked_m_n67() => Step(Room.m_click_the_lamp);

    void onClicked_m_n63() => Toggle(ref isOpen, isTake ? Room.m_open_the_left_cabinet_none : Room.m_open_the_left_cabient_, Room.m_close_the_left_cabint);

    void onClicked_m_n62()
    {
        if (unLock) Toggle(ref isOpenR, isTakeR ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);
    }

    void onClicked_m_n75()
    {
        if (!isLink) return;
        ForcePage(isCut ? SceneType.onRight : SceneType.onMiddle);
        if (isCut) End(1, Room.m_the_ladder_down_and_success);
        else End(-1, Room.m_press_the_button_but_no_tieqian_gamelose);
    }

    void onClicked_m_n57() => End(-1, Room.m_gameover2);

    void onDropOn_m_n66(string item, string target)
    {
        if (item != "n87") return;
        Step(Room.m_use_key_to_open, 1.5);
        unLock = true;
    }

    void onDropOn_m_n76(string item, string target)
    {
        if (item != "n69") return;
        Step(Room.m_use_teiqian_to_cut_the_wire);
        isCut = true;
    }

    void onDropOn_m_n78(string item, string target)
    {
        if (item != "n70") return;
        Step(Room.m_use_tape_to_paste);
        isLink = true;
    }
}
