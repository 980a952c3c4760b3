using Level_36;

/// <summary>The potting shed: two mixes in the test tube make a plant food that lifts the roof.</summary>
public sealed class level36 : LevelScript<UI_level, UI_content>
{
    const int PoursInAMix = 2;
    const double BrewingSeconds = 2;
    const double SproutingSeconds = 2.25;

    bool isgray; // the first gray bottle has been tapped, so the next gray mix yields the second
    bool isOpen; // the cabinet is open
    int puple, gray, Blue, Orange; // the pours of each colour that wait in the tube

    int Pours => puple + gray + Blue + Orange;

    protected override void Wire()
    {
        Pickable(Room.m_n76, Room.m_n106); // orange bottles
        Room.m_n122.Tapped.Add(TakeFirstGray);
        Pickable(Room.m_n123, Room.m_n89, Room.m_n103); // second gray bottle, blue bottles
        Pickable(Room.m_n124, Room.m_n86, Room.m_n87); // purple bottle, plant food, roses
        TapTarget(Room.m_n68, onClicked_m_n68); // cabinet
        DropTarget(Room.m_n66, onDropOn_m_n66); // test tube
        DropTarget(Room.m_n60, onDropOn_m_n60); // flowerpot
        WinsAt(Room.m_break_the_roof_and_gameWin, "gameWin");
        LosesAt(Room.m_have_rose_harvest_gamelose1, "gameover1");
        LosesAt(Room.m_error_liquid_and_gamelose2, "gameover2");
    }

    void TakeFirstGray(EventContext tap)
    {
        isgray = true;
        m_OnClickedCanPickedUp(tap);
    }

    void onClicked_m_n68() => Toggle(ref isOpen, Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    void onDropOn_m_n60(string arg1, string arg2)
    {
        if (arg1 == "n86")
        {
            Step(Room.m_pour_suucess_liquid);
            After(SproutingSeconds, Win);
        }
        else if (arg1 == "n87")
        {
            End(-1, Room.m_have_rose_harvest_gamelose1);
        }
    }

    void onDropOn_m_n66(string arg1, string arg2)
    {
        if (Pours > PoursInAMix) return;
        switch (arg1)
        {
            case "n76": Pour(Room.m_pour_orange_bottle1, ref Orange); break;
            case "n106": Pour(Room.m_pour_orange_bottle2, ref Orange); break;
            case "n89": Pour(Room.m_pour_blue_bottle1, ref Blue); break;
            case "n103": Pour(Room.m_pour_blue_bottle2, ref Blue); break;
            case "n122": Pour(Room.m_pour_gray_bottle1, ref gray); break;
            case "n123": Pour(Room.m_pour_gray_bottle2, ref gray); break;
            case "n124": Pour(Room.m_pour_puple_bottle, ref puple); break;
        }

        if (gray == 1 && Blue == 1) Brew(SucessLiq);
        else if (gray == 1 && Orange == 1) Brew(Puple);
        else if (Blue == 1 && Orange == 1) Brew(isgray ? Gray1 : Gray);
        else if (gray == 2) Brew(erroLiq);
        else if (Pours == PoursInAMix) End(-2, Room.m_error_liquid_and_gamelose2);
    }

    void Pour(UiTransition pouring, ref int count)
    {
        Step(pouring);
        count++;
    }

    /// <summary>The tube drains into the still, so it can take a new pour before the result comes out.</summary>
    void Brew(Action result)
    {
        gray = Blue = Orange = 0;
        Play("brew");
        After(BrewingSeconds, result);
    }

    void SucessLiq() => Step(Room.m_successful_liquid);

    void Puple() => Step(Room.m_get_puple_bottle);

    void Gray() => Step(Room.m_get_gray_bottle1);

    void Gray1() => Step(Room.m_get_gray_bottle2);

    void erroLiq() => Step(Room.m_error_liquid_bottle);

    void Win() => End(1, Room.m_break_the_roof_and_gameWin);
}
