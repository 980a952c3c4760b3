/*
 * Runs a chain of flags in which each handler checks what an earlier one set. The safe's code
 * leads to the battery, the battery lets the tube be tapped, the tube's delayed callback lets the
 * box be tapped, and the box makes the door win. Wire connects taps and drops to these handlers
 * and must name the endings that End later starts. The goggles stand outside the chain and only
 * change which losing ending the door gives.
 */
using Level_19;
using static LevelController;

/// <summary>The post room: the safe's battery starts the tube, the tube gives a box, and parcels are let through.</summary>
public sealed class level19 : LevelScript<UI_level, UI_content>
{
    const int PanelShown = 0, PanelHidden = 1;

    /// <summary>
    /// TurnWheel changes these by reference; they are compared with the code only when the open
    /// button is tapped.
    /// </summary>
    int click3, click2, click1; // the digits on the safe's wheels
    bool isclick; // never set
    bool inBox; // the hero hides in the box
    bool isClick; // the tube has been tapped
    bool isTrue; // the box has landed
    bool isdianchi; // the battery is in the control
    bool isWear; // the hero has the goggles on

    protected override void Wire()
    {
        var panel = Room.m_n155;
        Pickable(Room.m_n144, Room.m_n136, Room.m_n137, Room.m_n149); // stone, goggles, hammer, battery
        TapTarget(Room.m_n152, onClicked_m_n152); // safe
        TapTarget(Room.m_n115, onClicked_m_n115); // box
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        TapTarget(Room.m_n138, onClicked_m_n138); // tube
        TapTarget(panel.m_n5, onClicked_m_n155_m_n5); // open
        TapTarget(panel.m_n6, onClicked_m_n155_m_n6); // close
        TapTarget(panel.m_code1, onClicked_m_n155_m_code1);
        TapTarget(panel.m_code2, onClicked_m_n155_m_code2);
        TapTarget(panel.m_code3, onClicked_m_n155_m_code3);
        DropTarget(Room.m_n62, onDropOn_m_n62); // right lamp
        DropTarget(Room.m_n61, onDropOn_m_n61); // left lamp
        DropTarget(Room.m_n142, onDropOn_m_n142); // control
        DropTarget(Room.m_n90, onDropOn_m_n90); // hero
        DropTarget(Room.m_n57, onDropOn_m_n57);
        Room.m_baoxianxiang.Page = PanelHidden;
        WinsAt(Room.m_escape_success_and_gameWin, "gameWin");
        LosesAt(Room.m_use_stone_to_break_the_left_lamp_and_gamelose1, "gameover1");
        LosesAt(Room.m_just_click_the_door_and_gamelose2, "gameover2");
        LosesAt(Room.m_use_chuizi_to_break_the_door_and_gamelose3, "gameover3");
        LosesAt(Room.m_just_click_the_door_and_gamelose2_1, "gameover4");
    }

    void onDropOn_m_n62(string arg1, string arg2)
    {
        if (arg1 == "n144") Step(Room.m_use_stone_to_break_the_right_lamp);
    }

    void onDropOn_m_n61(string arg1, string arg2)
    {
        if (arg1 == "n144") End(-1, Room.m_use_stone_to_break_the_left_lamp_and_gamelose1);
    }

    void onClicked_m_n152() => Room.m_baoxianxiang.Page = PanelShown;

    void onClicked_m_n155_m_n6() => Room.m_baoxianxiang.Page = PanelHidden;

    void onClicked_m_n155_m_code1() => TurnWheel(Room.m_n155.m_code1, ref click1);

    void onClicked_m_n155_m_code2() => TurnWheel(Room.m_n155.m_code2, ref click2);

    void onClicked_m_n155_m_code3() => TurnWheel(Room.m_n155.m_code3, ref click3);

    void onClicked_m_n155_m_n5()
    {
        // The order is wheel one, two, three, so 9-7-3 opens the safe, while 3-7-9 does nothing
        // and leaves the panel up.
        if ((click1, click2, click3) != (9, 7, 3)) return;
        Room.m_baoxianxiang.Page = PanelHidden;
        Step(Room.m_open_the_baoxianxiang);
    }

    void onDropOn_m_n142(string arg1, string arg2)
    {
        if (arg1 != "n149") return;
        Step(Room.m_take_the_dianchi_to_install_the_machine);
        // Both waits count from the drop, so the shake follows the start of the tube's work by
        // five seconds.
        After(1, ClickTube);
        After(6, Shake);
        // Set at once, so the tube takes a tap even before either wait is over.
        isdianchi = true;
    }

    void ClickTube() => Step(Room.m_the_tube_work);

    void Shake() => Step(Room.m_the_tube_shake);

    void onClicked_m_n138()
    {
        if (!isdianchi || isClick) return;
        Step(Room.m_click_the_tube_and_a_paper_box_down);
        // Taps on the box are ignored for these three seconds, because isTrue is set only by the
        // callback.
        After(3, True);
        isClick = true;
    }

    void True() => isTrue = true;

    void onClicked_m_n115()
    {
        if (!isTrue) return;
        Step(Room.m_hide_in_the_box);
        After(1.3, SceneToMiddle);
        // Set without waiting for the page to turn, so a door tap within those 1.3 seconds already
        // wins.
        inBox = true;
    }

    void SceneToMiddle() => ForcePage(SceneType.onMiddle);

    void onDropOn_m_n90(string arg1, string arg2)
    {
        if (arg1 != "n136") return;
        Step(Room.m_wear_thr_yeshiyi);
        isWear = true;
    }

    void onClicked_m_n57()
    {
        // The box is tested first, so a hidden hero wins with or without the goggles.
        if (inBox) End(1, Room.m_escape_success_and_gameWin);
        else if (isWear) End(-4, Room.m_just_click_the_door_and_gamelose2_1);
        else End(-2, Room.m_just_click_the_door_and_gamelose2);
    }

    void onDropOn_m_n57(string arg1, string arg2)
    {
        // Order matters here: the hammer loses even from inside the box, and "unbox" plays only if
        // End returned true and the hero was hidden.
        if (arg1 == "n137" && End(-3, Room.m_use_chuizi_to_break_the_door_and_gamelose3) && inBox)
            Play("unbox");
    }
}
