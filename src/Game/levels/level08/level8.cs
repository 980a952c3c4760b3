using Level_08;
using static LevelController;

/// <summary>Water and a running dynamo knock the officer out. The power must be cut before the hero wades to the door.</summary>
public sealed class level8 : LevelScript<UI_level, UI_content>
{
    const double FaintSeconds = 4.75;

    bool isOpen; // the left cabinet is open
    bool isd; // the right cabinet is open
    bool isc; // the officer has fainted
    bool ise; // the door ignores taps
    bool isb; // the water has been poured
    bool isa; // the dynamo runs

    protected override void Wire()
    {
        Pickable(Room.m_n90, Room.m_n86);
        TapTarget(Room.m_n58, onClicked_m_n58); // left cabinet
        TapTarget(Room.m_n59, onClicked_m_n59); // right cabinet
        TapTarget(Room.m_n86, onClicked_m_n86); // gasoline
        TapTarget(Room.m_n90, onClicked_m_n90); // water
        TapTarget(Room.m_n96, onClicked_m_n96); // switch
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n101, onDropOn_m_n101); // puddle
        DropTarget(Room.m_n62, onDropOn_m_n62); // dynamo
        WinsAt(Room.m_gameWin, "gameWin");
        LosesAt(Room.m_gamelose1, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
    }

    void onClicked_m_n58() => Toggle(ref isOpen, Room.m_openleftcabinet, Room.m_closeleftcabinet);

    void onClicked_m_n59() => Toggle(ref isd, Room.m_openrightcabinet, Room.m_closerightcabinet);

    void onClicked_m_n86() => Step(Room.m_takethingvoice);

    void onClicked_m_n90() => Step(Room.m_takethingvoice);

    void onClicked_m_n96()
    {
        if (!isc) return;
        Hide(Room.m_n87); // the crackle over the water
        Step(Room.m_control_the_dianzha1);
        isa = false;
    }

    void onClicked_m_n57()
    {
        if (ise) return;
        ise = true;
        if (!isc) End(-1, Room.m_gamelose1);
        else if (isa) End(-2, Room.m_gamelose2);
        else End(1, Room.m_gameWin);
    }

    void onDropOn_m_n101(string arg1, string arg2)
    {
        if (arg1 != "n90") return;
        Step(Room.m_downwater, 1.8); // the hero pours and walks back
        isb = true;
        if (isa) CloseCircuit(faintAfter: 2);
    }

    void onDropOn_m_n62(string arg1, string arg2)
    {
        if (arg1 != "n86") return;
        Step(Room.m_alternator_have_electricity, 2); // the hero fills the tank and walks back
        isa = true;
        if (isb) CloseCircuit(faintAfter: 3);
    }

    void CloseCircuit(double faintAfter)
    {
        ise = true;
        After(1, Electricity);
        After(faintAfter, PoliceFaint);
    }

    void Electricity() => Step(Room.m_water_have_electricity);

    void PoliceFaint()
    {
        if (!isb || !isa) return;
        isc = true;
        Step(Room.m_policefaint);
        ForcePage(SceneType.onMiddle);
        Timer.Schedule(this, FaintSeconds, () => ise = false);
    }
}
