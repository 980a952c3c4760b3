using Level_13;
using static LevelController;

/// <summary>The belt forks: within fourteen seconds fit the left arrow to the signpost and press it.</summary>
public sealed class level13 : LevelScript<UI_level, UI_content>
{
    const double RideSeconds = 14;

    bool isLose; // the speed button is on the signpost
    bool isa; // the arrow is on the signpost
    bool isb; // the fitted arrow has been pressed
    bool isClick; // the signpost has decided the man's way, by arrow or by button
    bool isOpen; // the cabinet stands open
    bool isTake; // never set: the ordinary opening shows whatever remains
    bool isdrag; // never used

    protected override void Wire()
    {
        Step(Room.m_man_move);
        Pickable(Room.m_n116, Room.m_n115, Room.m_n75); // arrow, speed button, scissors
        TapTarget(Room.m_n106, onClicked_m_n106); // green lamp
        TapTarget(Room.m_n112, onClicked_m_n112); // yellow sign
        TapTarget(Room.m_n128, onClicked_m_n128); // fitted arrow
        TapTarget(Room.m_n76, onClicked_m_n76); // cabinet
        DropTarget(Room.m_n114, onDropOn_m_n114); // signpost
        LosesAt(Room.m_do_nothing_and_gamelose1, "gameover1");
        LosesAt(Room.m_install_the_speed_button_and_gamelose2, "gameober2");
        WinsAt(Room.m_man_move_turn_left_and_gameWin, "gameWin");
        After(RideSeconds, Lose);
    }

    void onClicked_m_n106() => Step(Room.m_remove_the_green_lamp);

    void onClicked_m_n112() => Step(Room.m_click_the_yellow_sign_to_take_);

    void onClicked_m_n76() => Toggle(ref isOpen, isTake ? Room.m_open_the_cabinet_none : Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    void onClicked_m_n128()
    {
        if (!isa || isClick) return;
        Room.m_man_move.Paused = true;
        Step(Room.m_control_the_direction);
        End(1, Room.m_man_move_turn_left_and_gameWin);
        RelayArrow(m_LevelController.onBtnLeftClicked);
        isb = isClick = true;
    }

    void onDropOn_m_n114(string arg1, string arg2)
    {
        if (arg1 == "n116")
        {
            Step(Room.m_install_the_direction_on_the_paizi);
            isa = true;
        }
        else if (arg1 == "n115" && End(-2, Room.m_install_the_speed_button_and_gamelose2))
        {
            Room.m_man_move.Stop();
            RelayArrow(m_LevelController.onBtnRightClicked);
            isClick = isLose = true;
        }
        else if (arg1 == "n75")
        {
            Play("snip_refused"); // the scissors fly back
        }
    }

    /// <summary>Follows the man by one page, by an arrow press that the hidden n131 relays.</summary>
    void RelayArrow(Action<EventContext> press)
    {
        Room.m_n131.Tapped.Add(press);
        SimulateTap(Room.m_n131);
    }

    void Lose()
    {
        if (isb || isLose) return;
        if (End(-1, Room.m_do_nothing_and_gamelose1)) ForcePage(SceneType.onRight);
    }
}
