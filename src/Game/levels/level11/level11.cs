using Level_11;
using static LevelController;

/// <summary>A tied man rides a belt towards the furnace: pull the lever within ten seconds, then cut him free.</summary>
public sealed class level11 : LevelScript<UI_level, UI_content>
{
    const double RideSeconds = 10;

    bool isa; // the lever has stopped the belt
    bool isHelpMan; // the rope is cut
    bool isClickmen; // the door has been tapped after the cut
    bool isOpen; // the cabinet stands open
    bool isdrag; // never used

    protected override void Wire()
    {
        Step(Room.m_man_move);
        Step(Room.m_normal);
        Pickable(Room.m_n75); // scissors
        TapTarget(Room.m_n73, onClicked_m_n73); // lever
        TapTarget(Room.m_n76, onClicked_m_n76); // cabinet
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n60, onDropOn_m_n60); // man
        LosesAt(Room.m_do_nothing_and_gamelose1, "gameover");
        WinsAt(Room.m_escape_successfully, "gameWin");
        After(RideSeconds, HelpMan);
    }

    void onClicked_m_n73()
    {
        Step(Room.m_control_the_switch);
        Room.m_man_move.Paused = true;
        isa = true;
    }

    void onClicked_m_n76() => Toggle(ref isOpen, Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    void onClicked_m_n57()
    {
        if (!isHelpMan)
        {
            Play("door_shut"); // nothing opens yet
            return;
        }

        isClickmen = true;
        End(1, Room.m_escape_successfully);
    }

    void onDropOn_m_n60(string arg1, string arg2)
    {
        if (arg1 != "n75") return;
        if (!isa)
        {
            Play("slips"); // he cannot be cut loose on a running belt, and thinks of the lever; the scissors fly back
            return;
        }

        Step(Room.m_use_scrissors_to_cut_the_rope);
        isHelpMan = true;
        After(1, SceneToMiddle);
        After(0.76, RemoveMan);
        After(3, GameWin);
    }

    /// <summary>The ride is over.</summary>
    void HelpMan()
    {
        if (!isa && End(-1, Room.m_do_nothing_and_gamelose1)) ForcePage(SceneType.onRight);
    }

    void RemoveMan() => Room.RemoveChild(Room.m_n60);

    void SceneToMiddle() => ForcePage(SceneType.onMiddle);

    void GameWin()
    {
        if (!isClickmen) End(1, Room.m_escape_successfully);
    }
}
