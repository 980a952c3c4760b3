using Level_07;

/// <summary>The remote opens the air conditioner's panel, and four changes of season are too many for the officer.</summary>
public sealed class level7 : LevelScript<UI_level, UI_content>
{
    const int PressesEndured = 3;

    bool isa; // the panel is open
    bool isb; // the left cabinet is open
    int changeCloseTime; // temperature presses so far, up and down together
    bool isd; // the right cabinet is open
    bool isSuccess; // the officer has fainted
    bool isc; // the door has been tapped

    protected override void Wire()
    {
        Pickable(Room.m_n83); // remote
        TapTarget(Room.m_n77, onClicked_m_n77); // left cabinet
        TapTarget(Room.m_n88, onClicked_m_n88); // stays hidden: it would skip the puzzle
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        TapTarget(Room.m_n76, onClicked_m_n76); // right cabinet
        TapTarget(Room.m_n86.m_n2, onClicked_m_n86n2); // colder
        TapTarget(Room.m_n86.m_n1, onClicked_m_n86n1); // warmer
        TapTarget(Room.m_n86.m_n4, onClicked_m_n86_m_n4); // the panel's cross
        DropTarget(Room.m_n70, onDropOn_m_n70); // air conditioner
        LosesAt(Room.m_gameOver, "gameover");
        WinsAt(Room.m_gameWin, "gameWin");
    }

    void onClicked_m_n77() => Toggle(ref isb, Room.m_openleftcabinet, Room.m_closeleftcabinet);

    void onClicked_m_n76() => Toggle(ref isd, Room.m_openrightcabinet, Room.m_closerightcabinet);

    void onDropOn_m_n70(string arg1, string arg2)
    {
        if (arg1 == "n83") SetPanel(open: true);
    }

    void onClicked_m_n86_m_n4()
    {
        Room.m_n86.m_click.Play();
        SetPanel(open: false);
    }

    void SetPanel(bool open)
    {
        isa = open;
        Room.m_kongtiaoControl.Page = open ? 1 : 0;
    }

    void onClicked_m_n86n1() => ChangeSeason(Room.m_n86.m_n1, Room.m_n86.m_n2, Room.m_policeclothes1);

    void onClicked_m_n86n2() => ChangeSeason(Room.m_n86.m_n2, Room.m_n86.m_n1, Room.m_policeclothes2);

    void ChangeSeason(UiObject pressed, UiObject other, UiTransition clothes)
    {
        changeCloseTime++;
        Hide(pressed);
        Show(other);
        Step(Room.m_control_voice);
        Step(clothes);
        yundaoCheck(changeCloseTime);
    }

    void yundaoCheck(int count)
    {
        if (count > PressesEndured) onClicked_m_n88();
    }

    /// <summary>The officer faints.</summary>
    void onClicked_m_n88()
    {
        if (isSuccess) return;
        Step(Room.m_policefaint1);
        SetPanel(open: false);
        isSuccess = true;
        After(2, aaaa);
    }

    /// <summary>The win that comes by itself, unless the player has tried the door.</summary>
    void aaaa()
    {
        if (!isc) End(1, Room.m_gameWin);
    }

    void onClicked_m_n57()
    {
        EngineLog.Info($"{isc} {isa}");
        if (!isc)
        {
            isc = true;
            return;
        }

        if (isa) return;
        if (isSuccess) End(1, Room.m_gameWin);
        else End(-1, Room.m_gameOver);
    }
}
