using Level_04;

/// <summary>The forge: given a drawing, the robotic arm makes the hammer that breaks the door.</summary>
public sealed class level4 : LevelScript<UI_level, UI_content>
{
    bool isSuo; // the padlock is off the left cabinet
    bool ise; // a tool has been used on the door
    bool isTakeZhuizi; // the backpack has refused the awl
    bool isOpenR; // the right cabinet is open
    bool isTaketuzhi; // the backpack has refused the drawing
    bool isOpenl; // the left cabinet is open

    protected override void Wire()
    {
        Step(Room.m_normal);
        Pickable(Room.m_n124, Room.m_n129, Room.m_n128); // drawing, hammer, awl
        DropTarget(Room.m_n104, onDropOn_m_n104); // left cabinet
        DropTarget(Room.m_n107, onDropOn_m_n107); // robotic arm
        DropTarget(Room.m_n95, onDropOn_m_n95, DropLog.None); // door
        TapTarget(Room.m_n95, onClicked_m_n95);
        TapTarget(Room.m_n116, onClicked_m_n116); // right cabinet
        TapTarget(Room.m_n122, onClicked_m_n122); // key
        TapTarget(Room.m_n104, onClicked_m_n104);
        TapTarget(Room.m_n128, onClicked_m_n128);
        TapTarget(Room.m_n124, onClicked_m_n124);
        LosesAt(Room.m_gameover1, "gameover1");
        LosesAt(Room.m_gameover2, "gameover2");
        WinsAt(Room.m_breakdoor, "gamewin");
    }

    /// <summary>The first tap knocks the key off its nail; the next picks it up.</summary>
    void onClicked_m_n122()
    {
        Step(Room.m_take_key);
        Pickable(Room.m_n122);
    }

    void onDropOn_m_n104(string arg1, string arg2)
    {
        if (arg1 != "n122") return;
        Step(Room.m_unlock);
        isSuo = true;
    }

    void onClicked_m_n104()
    {
        if (isSuo) Toggle(ref isOpenl, Room.m_leftcabinet_open, Room.m_leftcabinet_close);
    }

    void onClicked_m_n116() => Toggle(ref isOpenR, Room.m_rightcabinet_open, Room.m_rightcabinet_close);

    void onDropOn_m_n107(string arg1, string arg2)
    {
        if (arg1 == "n124") Step(Room.m_press);
    }

    void onDropOn_m_n95(string arg1, string arg2)
    {
        if (ise) return;
        LogDrop(arg1, arg2);
        if (arg1 is not ("n129" or "n128")) return;
        ise = true;
        if (arg1 == "n129") End(1, Room.m_breakdoor);
        else End(-1, Room.m_gameover1);
    }

    void onClicked_m_n95() => End(-2, Room.m_gameover2);

    // An item's own tap is heard only when the backpack refuses it.
    void onClicked_m_n128()
    {
        isTakeZhuizi = true;
        Step(Room.m_take_the_zhuizi_from_cabinet);
    }

    void onClicked_m_n124() => isTaketuzhi = true;
}
