using Level_20;

/// <summary>The infirmary: an ingot becomes a hammer, the hammer finds matches, and the matches clear the web off the button.</summary>
public sealed class level20 : LevelScript<UI_level, UI_content>
{
    const double BurnSeconds = 3.5;

    bool isTrue; // the button has been pressed
    bool isOpen, isOpenR; // the left and the right cabinet stand open
    bool isTakeQianzi; // never set: opening shows whatever is still inside

    protected override void Wire()
    {
        Pickable(Room.m_n159, Room.m_n173, Room.m_n153, Room.m_n158, Room.m_n154); // ingot, hammer, matches, crowbar, key
        TapTarget(Room.m_n134, onClicked_m_n134); // left cabinet
        TapTarget(Room.m_n133, onClicked_m_n133); // right cabinet
        TapTarget(Room.m_n157, onClicked_m_n157); // button
        TapTarget(Room.m_n148, onClicked_m_n148); // spider
        DropTarget(Room.m_n160, onDropOn_m_n160); // belt
        DropTarget(Room.m_n161, onDropOn_m_n160); // machine hand
        DropTarget(Room.m_n163, onDropOn_m_n163); // fissure
        DropTarget(Room.m_n145, onDropOn_m_n145); // well
        DropTarget(Room.m_n148, onDropOn_m_n148);
        DropTarget(Room.m_n147, onDropOn_m_n148); // web
        DropTarget(Room.m_n57, onDropOn_m_n57); // door
        DropTarget(Room.m_n140, onDropOn_m_n57); // padlock
        WinsAt(Room.m_press_the_button_and_gameWin, "gameWin");
        LosesAt(Room.m_use_key_to_open_but_gamelose, "gameover1");
        LosesAt(Room.m_click_the_spider_but_bitter, "gameover2");
    }

    void onClicked_m_n134() => Toggle(ref isOpen, Room.m_open_the_left_cabinet, Room.m_close_the_left_cabinet);

    void onClicked_m_n133() =>
        Toggle(ref isOpenR, isTakeQianzi ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);

    void onClicked_m_n157()
    {
        if (isTrue) return;
        End(1, Room.m_press_the_button_and_gameWin);
        isTrue = true;
    }

    void onClicked_m_n148()
    {
        bool burning = Room.m_n182.Visible; // the matches have lit the web, which "View" will take away
        if (End(-2, Room.m_click_the_spider_but_bitter) && burning) Play("ash");
    }

    void onDropOn_m_n160(string arg1, string arg2)
    {
        if (arg1 == "n159") Step(Room.m_take_the_material_to_the_wire);
    }

    void onDropOn_m_n163(string arg1, string arg2)
    {
        if (arg1 == "n173") Step(Room.m_use_chuizi_to_break_the_wall);
    }

    void onDropOn_m_n145(string arg1, string arg2)
    {
        if (arg1 == "n158") Step(Room.m_use_crowbar_to_pull_the_well);
    }

    void onDropOn_m_n148(string arg1, string arg2)
    {
        if (arg1 != "n153") return;
        Step(Room.m_use_firebox_to_fire_the_spider);
        After(BurnSeconds, View);
    }

    void onDropOn_m_n57(string arg1, string arg2)
    {
        if (arg1 == "n154") End(-1, Room.m_use_key_to_open_but_gamelose);
    }

    /// <summary>The fire is over: web and spider leave the room, which frees the button.</summary>
    void View()
    {
        Hide(Room.m_n147, Room.m_n148);
        Room.m_n147.Dispose();
        Room.m_n148.Dispose();
        Room.m_n157.Touchable = true;
    }
}
