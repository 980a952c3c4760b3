using Level_23;
using static LevelController;

/// <summary>Load the ball, mend the radio that lures the policeman, and hide: in that order, and before the fuse is out.</summary>
public sealed class level23 : LevelScript<UI_level, UI_content>
{
    const double Fuse = 10, Beat = 1.5;

    float m_Time; // since the hero last went into the bucket or out of it
    bool isBonding; // the radio's wire is taped
    bool isClick; // the hero hides in the bucket
    bool isAssembly; // the bomb is in the ball
    bool isOpen; // the cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside
    bool isGw; // the win has started

    protected override void Wire()
    {
        Room.m_normal.Play();
        Pickable(Room.m_n64, Room.m_n67); // tape, bomb
        TapTarget(Room.m_n59, onClicked_m_n59); // the bucket, empty and manned
        TapTarget(Room.m_n60, onClicked_m_n60);
        TapTarget(Room.m_n58, onClicked_m_n58); // cabinet
        TapTarget(Room.m_n65, onClicked_m_n65); // lamp
        DropTarget(Room.m_n61, onDropOn_m_n61); // volleyball
        DropTarget(Room.m_n72, onDropOn_m_n72); // cut wire
        WinsAt(Room.m_Gamewin, "gameWin");
        LosesAt(Room.m_gamelose1, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
        LosesAt(Room.m_gamelose3, "gameover3");
    }

    protected override void OnFrame() => m_Time += Clock.Delta;

    void onClicked_m_n65()
    {
        Step(Room.m_click_the_lamp);
        After(2, Click);
    }

    void onClicked_m_n59()
    {
        if (isAssembly && !(isClick && isBonding))
        {
            After(Beat, isBonding ? GameWin : Over3);
            After(Beat, SceneToMiddle);
        }
        if (!isClick) SetHidden(true);
    }

    void onClicked_m_n60()
    {
        if (!isClick || m_Time >= Beat) SetHidden(!isClick);
    }

    void onClicked_m_n58() => Toggle(ref isOpen, isTake ? Room.m_open_the_left_cabinet_none : Room.m_open_the_left_cabinet, Room.m_close_the_left_cabinet);

    void onDropOn_m_n61(string item, string target)
    {
        if (item != "n67") return;
        After(Fuse, Boom);
        isAssembly = true;
        Step(Room.m_combine_the_bomb);
        if (isBonding || !isClick) return;
        After(Beat, Over3);
        After(2.8, SceneToMiddle);
    }

    void onDropOn_m_n72(string item, string target)
    {
        if (item != "n64") return;
        isBonding = true;
        Step(Room.m_repair_the_wire);
        if (!isAssembly) After(Beat, Over);
    }

    void SetHidden(bool hidden)
    {
        Step(hidden ? Room.m_hide_in_bucket : Room.m_out_of_bucket);
        isClick = hidden;
        m_Time = 0;
    }

    void Click() => SimulateTap(Room.m_n67);

    void Boom()
    {
        if (!isGw && !isClick) End(-2, Room.m_gamelose2);
    }

    void GameWin()
    {
        End(1, Room.m_Gamewin);
        isGw = true;
    }

    void Over() => End(-1, Room.m_gamelose1);

    void Over3() => End(-3, Room.m_gamelose3);

    void SceneToMiddle() => ForcePage(SceneType.onMiddle);
}
