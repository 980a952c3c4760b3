/*
 * Runs a safe with a three-digit code: tapping the safe turns its controller to page 1, the wheels
 * change the digits, and the open button compares them with the answer. A match plays the opening
 * step, and dropping the key on the door wins. No ending here loses.
 */
using Level_37;

/// <summary>The clock, the stars and the hand give the safe's combination, and the safe the door's key.</summary>
public sealed class level37 : LevelScript<UI_level, UI_content>
{
    /// <summary>
    /// Closing the panel leaves these as they are, so a half-set code is still there on reopening.
    /// </summary>
    int click3, click2, click1; // the digits on the wheels

    protected override void Wire()
    {
        Room.m_baoxianxiang.Page = 0;
        Pickable(Room.m_n62); // key
        TapTarget(Room.m_n60, onClicked_m_n60); // safe
        TapTarget(Room.m_n65.m_n10, onClicked_m_n65_m_n10); // its panel: close, open, wheels
        TapTarget(Room.m_n65.m_n6, onClicked_m_n65_m_n6);
        TapTarget(Room.m_n65.m_code1, onClicked_m_n65_m_code1);
        TapTarget(Room.m_n65.m_code2, onClicked_m_n65_m_code2);
        TapTarget(Room.m_n65.m_code3, onClicked_m_n65_m_code3);
        DropTarget(Room.m_n63, onDropOn_m_n63); // door
        WinsAt(Room.m_open_the_door_and_success, "gameWin");
    }

    void onClicked_m_n60() => Room.m_baoxianxiang.Page = 1;

    void onClicked_m_n65_m_code1() => TurnWheel(Room.m_n65.m_code1, ref click1);

    void onClicked_m_n65_m_code2() => TurnWheel(Room.m_n65.m_code2, ref click2);

    void onClicked_m_n65_m_code3() => TurnWheel(Room.m_n65.m_code3, ref click3);

    void onClicked_m_n65_m_n6()
    {
        // Order matters: 8, 3, 5 passes, while 5, 3, 8 plays the fault step and stays on page 1
        // for another try.
        bool right = (click1, click2, click3) == (8, 3, 5);
        if (right) Room.m_baoxianxiang.Page = 0;
        Step(right ? Room.m_open_the_baoxianxiang : Room.m_open_fault);
    }

    void onClicked_m_n65_m_n10()
    {
        Room.m_baoxianxiang.Page = 0;
        Step(Room.m_close_voice);
    }

    void onDropOn_m_n63(string item, string target)
    {
        if (item == "n62") End(1, Room.m_open_the_door_and_success);
    }
}
