using Level_33;
using static LevelController;

/// <summary>
/// The sofa gives a hammer, the wall a key, the cabinet a crowbar, and the well a button. The lock, the well, the big
/// fissure and the web take any item.
/// </summary>
public sealed class level33 : LevelScript<UI_level, UI_content>
{
    const string Hammer = "n63";

    bool isOpen; // the cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside
    bool isLock; // the cabinet has been unlocked
    int Click; // 1 once the sofa has been tapped

    protected override void Wire()
    {
        Pickable(Room.m_n63, Room.m_n82, Room.m_n76, Room.m_n78); // hammer, key, lighter, crowbar
        TapTarget(Room.m_n62, onClicked_m_n62); // sofa
        TapTarget(Room.m_n107, onClicked_m_n107); // armchair
        TapTarget(Room.m_n65, onClicked_m_n65); // cabinet
        TapTarget(Room.m_n79, onClicked_m_n79); // the button in the well
        DropTarget(Room.m_n81, onDropOn_m_n81); // the wall: target, small fissure, big fissure
        DropTarget(Room.m_n96, onDropOn_m_n96);
        DropTarget(Room.m_n98, onDropOn_m_n98, DropLog.None);
        DropTarget(Room.m_n77, onDropOn_m_n77, DropLog.None); // lock
        DropTarget(Room.m_n80, onDropOn_m_n80, DropLog.None); // well
        DropTarget(Room.m_n59, onDropOn_m_n59, DropLog.None); // web
        WinsAt(Room.m_press_the_button_and_gameWin, "gameWin");
        LosesAt(Room.m_use_chuizi_to_break_part3_and_gamelose, "gameover1");
        LosesAt(Room.m_firemachine_and_gamelose, "gameover2");
    }

    void onClicked_m_n62()
    {
        Step(Click == 0 ? Room.m_click_the_sofa_part1 : Room.m_click_the_sofa_success);
        Click = 1;
    }

    void onClicked_m_n107() => Step(Room.m_click_the_sofa_part2);

    void onClicked_m_n65()
    {
        if (isLock) Toggle(ref isOpen, isTake ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);
    }

    void onClicked_m_n79()
    {
        if (End(1, Room.m_press_the_button_and_gameWin)) ForcePage(SceneType.onRight);
    }

    void onDropOn_m_n81(string item, string target)
    {
        if (item == Hammer) StepKeepingItem(Room.m_use_chuizi_to_break_part1);
    }

    void onDropOn_m_n96(string item, string target)
    {
        if (item == Hammer) StepKeepingItem(Room.m_use_chuizi_to_break_part2);
    }

    void onDropOn_m_n98(string item, string target) => End(-1, Room.m_use_chuizi_to_break_part3_and_gamelose);

    void onDropOn_m_n77(string item, string target)
    {
        Step(Room.m_use_key_to_open, 1.5);
        isLock = true;
    }

    void onDropOn_m_n80(string item, string target) => Step(Room.m_use_crowbar_to_pull);

    void onDropOn_m_n59(string item, string target) => End(-2, Room.m_firemachine_and_gamelose);
}
