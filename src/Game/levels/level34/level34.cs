using Level_34;

/// <summary>The guard watches the lamp over his head, unless it is dark.</summary>
public sealed class level34 : LevelScript<UI_level, UI_content>
{
    const string Knife = "n63";

    bool isFaint; // the lamp has knocked the guard out
    bool isDown; // the switch is down, and the room dark

    protected override void Wire()
    {
        Pickable(Room.m_n63);
        TapTarget(Room.m_n74, onClicked_m_n74); // switch
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n59, onDropOn_m_n59); // lamp
        DropTarget(Room.m_n77, onDropOn_m_n77); // guard
        WinsAt(Room.m_click_the_door_to_leave_and_gameWin, "gameWin");
        LosesAt(Room.m_use_knife_to_click_baoan_gamelose1, "gameover1");
        LosesAt(Room.m_use_knife_to_cut_the_rope_but_gamelose2, "gameover2");
    }

    void onClicked_m_n74()
    {
        Step(isDown ? Room.m_n74.m_close : Room.m_n74.m_open);
        Toggle(ref isDown, Room.m_open_the_swich, Room.m_close_the_switch);
    }

    void onClicked_m_n57()
    {
        if (isFaint) End(1, Room.m_click_the_door_to_leave_and_gameWin);
    }

    void onDropOn_m_n59(string item, string target)
    {
        if (item != Knife) return;
        if (isDown)
        {
            Step(Room.m_use_knife_to_attack_baoan_at_night);
            isFaint = true;
        }
        else
        {
            End(-1, Room.m_use_knife_to_cut_the_rope_but_gamelose2);
        }
    }

    void onDropOn_m_n77(string item, string target)
    {
        if (item == Knife) End(-1, Room.m_use_knife_to_click_baoan_gamelose1);
    }
}
