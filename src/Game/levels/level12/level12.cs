using Level_12;
using static LevelController;

/// <summary>The belt again: within fourteen seconds tape the pipe and put the fire out, then cut the man free.</summary>
public sealed class level12 : LevelScript<UI_level, UI_content>
{
    const double RideSeconds = 14, ValveSeconds = 1.2;

    bool isOpen; // the cabinet stands open
    bool isTake; // the scissors were tapped with a full backpack
    bool isa; // the split is taped
    bool isb; // the fire is dealt with, by the wheel after the tape or by the extinguisher
    bool isLose; // the wheel was fitted before the tape
    bool isc; // set with isLose; never read

    bool IsManSafe => isa && isb;

    protected override void Wire()
    {
        Step(Room.m_man_move);
        Pickable(Room.m_n92, Room.m_n95, Room.m_n75, Room.m_n90); // wheel, tape, scissors, extinguisher
        TapTarget(Room.m_n76, onClicked_m_n76); // cabinet
        TapTarget(Room.m_n75, onClicked_m_n75);
        DropTarget(Room.m_n88, onDropOn_m_n88); // split pipe
        DropTarget(Room.m_n91, onDropOn_m_n91); // socket
        DropTarget(Room.m_n70, onDropOn_m_n70); // furnace
        DropTarget(Room.m_n60, onDropOn_m_n60, new DropLog("arg1:", "on arg2:")); // man
        WinsAt(Room.m_escape_successfully, "gameWin");
        LosesAt(Room.m_do_nothing_and_gamelose1, "gameover1");
        LosesAt(Room.m_repair_tube_controllor_but_no_tape_gamelose2, "gameover2");
        After(RideSeconds, Lose);
    }

    void onClicked_m_n76() => Toggle(ref isOpen, isTake ? Room.m_open_the_cabinet_none : Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    /// <summary>Runs only when the pick-up was refused: scissors that are taken lose their listeners.</summary>
    void onClicked_m_n75() => isTake = true;

    void onDropOn_m_n88(string arg1, string arg2)
    {
        if (arg1 != "n95") return;
        Step(Room.m_repair_the_tube);
        isa = true;
    }

    void onDropOn_m_n91(string arg1, string arg2)
    {
        if (arg1 == "n92") FitWheel();
        if (IsManSafe) After(ValveSeconds, Fix);
    }

    void FitWheel()
    {
        Step(Room.m_repair_the_tube_controllor);
        if (isa)
        {
            isb = true;
            return;
        }

        After(ValveSeconds, Over);
        isLose = isc = true;
    }

    void onDropOn_m_n70(string arg1, string arg2)
    {
        if (arg1 != "n90") return;
        Step(Room.m_use_fire_extinguish_but_invalid);
        isb = true;
    }

    void onDropOn_m_n60(string arg1, string arg2)
    {
        if (arg1 != "n75") return;
        if (!IsManSafe)
        {
            Play("refuse"); // he shakes his head at the fire; the scissors fly back
            return;
        }

        Hide(Room.m_n60);
        Step(Room.m_use_scrissors_to_cut_the_rope);
        After(0.4, TurnBackToMiddle); // once he has been hauled off the belt, so the view follows him in one glide
        After(2, GameWin);
    }

    /// <summary>Undoes the last move to a side page, by an arrow press that the hidden n110 relays.</summary>
    void TurnBackToMiddle()
    {
        var move = m_LevelController.mSceneChangeType;
        if (move == SceneChangeType.MiddleToRight) Room.m_n110.Tapped.Add(m_LevelController.onBtnLeftClicked);
        else if (move == SceneChangeType.MiddleToLeft) Room.m_n110.Tapped.Add(m_LevelController.onBtnRightClicked);
        SimulateTap(Room.m_n110);
    }

    void Lose()
    {
        if (IsManSafe || isLose) return;
        if (End(-1, Room.m_do_nothing_and_gamelose1)) ForcePage(SceneType.onRight);
    }

    void Over() => End(-2, Room.m_repair_tube_controllor_but_no_tape_gamelose2);

    /// <summary>The water reaches the sprinkler.</summary>
    void Fix()
    {
        Step(Room.m_two_things_have_been_ok);
        Room.m_man_move.Paused = true;
    }

    void GameWin() => End(1, Room.m_escape_successfully);
}
