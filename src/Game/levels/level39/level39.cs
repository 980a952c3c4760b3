using Level_39;

/// <summary>The television gives a pipe, the pipe clear water, and the madman a hammer for it.</summary>
public sealed class level39 : LevelScript<UI_level, UI_content>
{
    const string Glass = "n64", Hammer = "n81";
    const int Channels = 4;

    int isOn; // the television's channel
    bool isFix; // the washstand has its U-bend
    bool isOpen; // the cabinet under the television stands open
    bool isTake; // never set: opening shows whatever is still inside

    protected override void Wire()
    {
        Pickable(Room.m_n64, Room.m_n77, Room.m_n78); // the glass: empty, with clear water, with dirty water
        Pickable(Room.m_n105, Room.m_n81, Room.m_n114, Room.m_n113.m_n118); // split tube, hammer, remote, U-bend
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        TapTarget(Room.m_n63, onClicked_m_n63); // cabinet
        TapTarget(Room.m_n92, onClicked_m_n92); // the cabinet under the washstand
        DropTarget(Room.m_n90, onDropOn_m_n90); // the washstand, broken and mended
        DropTarget(Room.m_n91, onDropOn_m_n91);
        DropTarget(Room.m_n60, onDropOn_m_n60); // madman
        DropTarget(Room.m_n67, onDropOn_m_n67); // the fissure, small and big
        DropTarget(Room.m_n79, onDropOn_m_n79);
        DropTarget(Room.m_n75, onDropOn_m_n75); // puddle
        DropTarget(Room.m_n113, onDropOn_m_n133); // television
        Step(Room.m_water_diluo);
        WinsAt(Room.m_use_chuzi_to_break_part2_and_gameWin, "gameWin");
        LosesAt(Room.m_give_a_glass_of_dirty_water_and_gamelose, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
    }

    void onClicked_m_n57() => End(-2, Room.m_gamelose2);

    void onClicked_m_n63() => Toggle(ref isOpen, isTake ? Room.m_open_the_cabinet_none : Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    void onClicked_m_n92() => Step(Room.m_open_the_lower_cabinet);

    void onDropOn_m_n90(string item, string target)
    {
        if (item == "n118")
        {
            Step(Room.m_install_the_tube_to_the_xishoutai);
            isFix = true;
        }
        onDropOn_m_n91(item, target);
    }

    void onDropOn_m_n91(string item, string target)
    {
        if (item == Glass && isFix) Step(Room.m_get_a_glass_of_clear_water);
    }

    void onDropOn_m_n75(string item, string target)
    {
        if (item == Glass) Step(Room.m_get_a_dirty_water);
    }

    void onDropOn_m_n60(string item, string target)
    {
        if (item == "n77") Step(Room.m_give_a_glass_of_clear_water);
        else if (item == "n78") End(-1, Room.m_give_a_glass_of_dirty_water_and_gamelose);
    }

    void onDropOn_m_n67(string item, string target)
    {
        if (item == Hammer) StepKeepingItem(Room.m_use_chuizi_to_break_part1);
    }

    void onDropOn_m_n79(string item, string target)
    {
        if (item == Hammer) End(1, Room.m_use_chuzi_to_break_part2_and_gameWin, keepsItem: true);
    }

    void onDropOn_m_n133(string item, string target)
    {
        if (item != "n114") return;
        Room.m_control_voice.Play();
        Room.m_n113.m_c1.Page = isOn = (isOn + 1) % Channels;
    }
}
