using Level_22;

/// <summary>The counting house: the safe's cross and the door's red lamp are only pencilled in. The wheels are a decoy.</summary>
public sealed class level22 : LevelScript<UI_level, UI_content>
{
    const int PanelHidden = 0, PanelShown = 1;

    /// <summary>Picks up the eraser, which returns to the backpack without a flight.</summary>
    public Action<EventContext> m_OnClickedCanPickedUp1 = null!;

    int click3, click2, click1; // the digits on the wheels
    bool isOpen; // the cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside

    public override void initLevel()
    {
        base.initLevel();
        m_OnClickedCanPickedUp1 = m_LevelController.onClickedCanPickedUp1;
    }

    protected override void Wire()
    {
        var panel = Room.m_n82;
        Pickable(Room.m_n63, Room.m_n71); // hammer, green pencil
        Room.m_n59.Tapped.Add(m_OnClickedCanPickedUp1); // eraser
        TapTarget(Room.m_n81, onClicked_m_n81); // safe
        TapTarget(Room.m_n61, onClicked_m_n61); // cabinet
        TapTarget(panel.m_n6, onClicked_m_n82_m_n6); // open button
        TapTarget(panel.m_n5, onClicked_m_n82_m_n5); // the cross that covers it
        TapTarget(panel.m_code1, onClicked_m_n155_m_code1);
        TapTarget(panel.m_code2, onClicked_m_n155_m_code2);
        TapTarget(panel.m_code3, onClicked_m_n155_m_code3);
        DropTarget(panel.m_n5, onDropOn_m_n82_m_n5);
        DropTarget(Room.m_n65, onDropOn_m_n65); // cracked wall
        DropTarget(Room.m_n75, onDropOn_m_n75); // white lamp
        DropTarget(Room.m_n58, onDropOn_m_n58); // red lamp
        DropTarget(Room.m_n57, onDropOn_m_n57); // door
        WinsAt(Room.m_use_green_pencil_to_rewrite_gameWin, "gameWin");
        LosesAt(Room.m_gamelose1, "gameover1");
        LosesAt(Room.m_eraser_sweep_the_door_gamelose2, "gameover2");
    }

    void onClicked_m_n81() => Room.m_baoxianxiangUI.Page = PanelShown;

    void onClicked_m_n82_m_n5() => Room.m_baoxianxiangUI.Page = PanelHidden;

    void onClicked_m_n82_m_n6()
    {
        Step(Room.m_open_the_baoxianxiang);
        Room.m_baoxianxiangUI.Page = PanelHidden;
    }

    void onClicked_m_n155_m_code1() => TurnWheel(Room.m_n82.m_code1, ref click1);

    void onClicked_m_n155_m_code2() => TurnWheel(Room.m_n82.m_code2, ref click2);

    void onClicked_m_n155_m_code3() => TurnWheel(Room.m_n82.m_code3, ref click3);

    void onClicked_m_n61() =>
        Toggle(ref isOpen, isTake ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);

    void onDropOn_m_n82_m_n5(string arg1, string arg2)
    {
        if (arg1 == "n59") StepKeepingItem(Room.m_use_eraser_to_clear_the_button);
    }

    void onDropOn_m_n65(string arg1, string arg2)
    {
        if (arg1 == "n63") Step(Room.m_break_the_wall);
    }

    void onDropOn_m_n75(string arg1, string arg2)
    {
        if (arg1 == "n71") End(1, Room.m_use_green_pencil_to_rewrite_gameWin);
    }

    void onDropOn_m_n58(string arg1, string arg2)
    {
        if (arg1 == "n59") StepKeepingItem(Room.m_eraser_clean_the_red);
    }

    void onDropOn_m_n57(string arg1, string arg2)
    {
        if (arg1 == "n63") End(-1, Room.m_gamelose1);
        else if (arg1 == "n59") End(-2, Room.m_eraser_sweep_the_door_gamelose2);
    }
}
