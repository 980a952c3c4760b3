using Level_21;
using static LevelController;

/// <summary>The studio: what the pencil draws turns real, and a chest of gold buys the bruiser's shoulder.</summary>
public sealed class level21 : LevelScript<UI_level, UI_content>
{
    const double UnlockSeconds = 1.5;
    const double SecondsToDoor = 4.75; // when the view goes back to the door, behind the dialog

    bool isSuo; // the left cabinet is unlocked
    bool isBaoxiang; // the chest's outline is on the easel
    bool isOpen; // the left cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside
    bool isOpenR; // the right cabinet stands open

    protected override void Wire()
    {
        Pickable(Room.m_n72, Room.m_n84, Room.m_n76, Room.m_n63, Room.m_n85); // pencil, key, chest sheet, hammer sheet, hammer
        TapTarget(Room.m_n58, onClicked_m_n58); // vent
        TapTarget(Room.m_n71, onClicked_m_n71); // left cabinet
        TapTarget(Room.m_n70, onClicked_m_n70); // right cabinet
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        TapTarget(Room.m_n69, onClicked_m_n69); // bruiser
        DropTarget(Room.m_n75, onDropOn_m_n75); // padlock
        DropTarget(Room.m_n71, onDropOn_m_n75);
        DropTarget(Room.m_n61, onDropOn_m_n61); // the paper on the easel
        DropTarget(Room.m_n79, onDropOn_m_n79); // the chest's outline
        DropTarget(Room.m_n85, onDropOn_m_n85);
        WinsAt(Room.m_gameWin, "gameWin");
        LosesAt(Room.m_gamelose1, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
    }

    void onClicked_m_n58() => Step(Room.m_take_the_key);

    void onClicked_m_n71()
    {
        if (isSuo) Toggle(ref isOpen, isTake ? Room.m_open_the_left_cabinet_none : Room.m_open_the_left_cabinet, Room.m_close_the_left_cabinet);
    }

    void onClicked_m_n70() => Toggle(ref isOpenR, Room.m_open_the_right_cabinet, Room.m_close_ther_right_cabinet);

    void onClicked_m_n57() => End(-2, Room.m_gamelose2);

    void onClicked_m_n69() => End(-2, Room.m_gamelose2);

    void onDropOn_m_n75(string arg1, string arg2)
    {
        if (arg1 != "n84") return;
        Step(Room.m_unlock, UnlockSeconds);
        isSuo = true;
    }

    void onDropOn_m_n61(string arg1, string arg2)
    {
        switch (arg1)
        {
            case "n76":
                Step(Room.m_put_the_treasure_to_tuzhi);
                isBaoxiang = true;
                break;
            case "n72" when isBaoxiang:
                DrawChest();
                break;
            case "n72":
                End(-1, Room.m_gamelose1);
                break;
            case "n63":
                Step(Room.m_put_the_chuizi_paper_to_tuzhi);
                break;
        }
    }

    void onDropOn_m_n79(string arg1, string arg2)
    {
        if (arg1 == "n72") DrawChest();
    }

    void onDropOn_m_n85(string arg1, string arg2)
    {
        if (arg1 == "n72") Room.m_take_the_chuizi_from_paper.Play();
    }

    void DrawChest()
    {
        if (End(1, Room.m_gameWin)) After(SecondsToDoor, SceneToMiddle);
    }

    void SceneToMiddle() => ForcePage(SceneType.onMiddle);
}
