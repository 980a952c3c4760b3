using Level_24;
using static LevelController;

/// <summary>Sunlight goes from the window over two mirrors to the newspaper, once a cracked piece is out of its way.</summary>
public sealed class level24 : LevelScript<UI_level, UI_content>
{
    const string Wrench = "n60", Mirror = "n72";

    bool isOn; // the window is broken
    bool isclose; // the wash stand is closed
    bool isOver2; // the door has been rattled
    bool isfix; // the mirror hangs on the wall
    bool isbreak; // the mirror piece is broken
    bool isOver1; // the countdown has run out

    protected override void Wire()
    {
        Pickable(Room.m_n60, Room.m_n72);
        TapTarget(Room.m_n71, onClicked_m_n71); // wash stand
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n73, onDropOn_m_n73); // the mirror's place on the wall
        DropTarget(Room.m_n74, onDropOn_m_n74); // window
        DropTarget(Room.m_mirror_break_third, onDropOn_m_mirror_break_third, DropLog.None);
        WinsAt(Room.m_newspaper_fire_gameWin, "gameWin");
        LosesAt(Room.m_gamelose, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
    }

    void onClicked_m_n71()
    {
        if (isclose || !isOn || !isfix) return;
        Step(Room.m_close_the_xishoutai);
        Step(Room.m_forth_light_after_close_the_cabinet);
        Step(Room.m_mistake_light);
        After(5, Lose);
        isclose = true;
    }

    void onClicked_m_n57()
    {
        if (isOver1) return;
        End(-2, Room.m_gamelose2);
        isOver2 = true;
    }

    void onDropOn_m_n74(string arg1, string arg2)
    {
        if (arg1 != Wrench) return;
        StepKeepingItem(Room.m_break_the_window_and_light);
        if (isfix) After(3.5, Light);
        isOn = true;
    }

    void onDropOn_m_n73(string arg1, string arg2)
    {
        if (arg1 != Mirror) return;
        Step(Room.m_install_the_mirror_to_wall);
        if (isOn) After(1, Light);
        isfix = true;
    }

    void onDropOn_m_mirror_break_third(string arg1, string arg2)
    {
        if (arg1 != Wrench) return;
        isbreak = true;
        Hide(Room.m_error_light);
        StepKeepingItem(Room.m_break_the_mirror);
        After(2.25, mirror);
        After(2.25, SceneToMiddle);
        After(3.5, GameWin);
    }

    /// <summary>It can fall due while the wrench is being dragged, which must not be used up.</summary>
    void Light() => StepKeepingItem(Room.m_the_third_light_after_install_the_mirror);

    void mirror() => StepKeepingItem(Room.m_after_break_the_mirror);

    void SceneToMiddle() => ForcePage(SceneType.onMiddle);

    void GameWin() => End(1, Room.m_newspaper_fire_gameWin);

    void Lose()
    {
        isOver1 = true;
        if (!isbreak && !isOver2 && End(-1, Room.m_gamelose)) SceneToMiddle();
    }
}
