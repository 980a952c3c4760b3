using Level_25;
using static LevelController;

/// <summary>
/// A beam runs over nine mirrors. On its way it burns the rope that a man hangs from; at its end it sets the pillow smoking,
/// and the alarm opens the door. Every turn shows all the mirrors afresh, so the beam always agrees with them.
/// </summary>
public sealed class level25 : LevelScript<UI_level, UI_content>
{
    const string Pillow = "n118";
    const int TowardsSeventh = 2, TowardsEighth = 3; // positions of mirror 6

    bool isopen; // the note is unfolded
    bool isClick8; // mirror 9 is turned
    bool isClick7; // mirror 8 is turned
    bool isClick6; // mirror 7 is turned
    int Click; // the position of mirror 6: 0 until it is tapped, then 1 to 4
    bool isClick0; // mirror 6 has been tapped
    bool isClick4; // mirror 5 is turned, away from mirror 6
    bool isClick3; // mirror 4 is turned
    bool isClick2; // mirror 3 is turned
    bool isClick; // mirror 1 is turned
    bool isPillow; // the pillow lies on the floor
    bool isOpen; // the cabinet is open
    bool isHelp; // the man is saved
    bool isRopeBurnt;

    bool FourthIsLit => isClick && isClick2;

    bool FifthIsLit => FourthIsLit && isClick3;

    bool SixthIsLit => FifthIsLit && !isClick4;

    bool SeventhIsLit => SixthIsLit && Click == TowardsSeventh;

    bool EighthIsLit => SixthIsLit && Click == TowardsEighth;

    bool NinthIsLit => EighthIsLit && isClick7;

    protected override void Wire()
    {
        Pickable(Room.m_n118);
        TapTarget(Room.m_n99, onClicked_m_n99); // mirror 1
        TapTarget(Room.m_n108, onClicked_m_n108); // mirror 3
        TapTarget(Room.m_n109, onClicked_m_n109); // mirror 4
        TapTarget(Room.m_n110, onClicked_m_n110); // mirror 5
        TapTarget(Room.m_n111, onClicked_m_n111); // mirror 6
        TapTarget(Room.m_n112, onClicked_m_n112); // mirror 7
        TapTarget(Room.m_n114, onClicked_m_n114); // mirror 8
        TapTarget(Room.m_n113, onClicked_m_n113); // mirror 9
        TapTarget(Room.m_n117, onClicked_m_n117); // cabinet
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        TapTarget(Room.m_n102, onClicked_m_n102); // note
        DropTarget(Room.m_n142, onDropOn_m_n142); // the floor under the man
        Step(Room.m_control_the_first_mirror_tangle);
        WinsAt(Room.m_escape_success_and_gameWin, "gameWin");
        LosesAt(Room.m_gamelose1, "gameover1");
        LosesAt(Room.m_knock_the_door_and_gamelose2, "gameover2");
    }

    void onClicked_m_n99()
    {
        Turn(ref isClick);
        if (isClick && !isHelp) After(2, Fire);
    }

    void onClicked_m_n108() => Turn(ref isClick2);

    void onClicked_m_n109() => Turn(ref isClick3);

    void onClicked_m_n110() => Turn(ref isClick4);

    void onClicked_m_n111()
    {
        Click = isClick0 ? Click % 4 + 1 : TowardsSeventh;
        isClick0 = true;
        ShowWholeBeam();
    }

    void onClicked_m_n112()
    {
        isClick6 = !isClick6;
        ShowSeventh();
    }

    /// <summary>This mirror never starts the win: the beam that it sends knocks mirror 9 aside.</summary>
    void onClicked_m_n114()
    {
        isClick7 = !isClick7;
        ShowEighth();
        ShowNinth(isClick8 && !NinthIsLit);
    }

    void onClicked_m_n113() => Turn(ref isClick8);

    void onClicked_m_n117() => Toggle(ref isOpen, Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    void onClicked_m_n57()
    {
        if (isPillow) End(-2, Room.m_knock_the_door_and_gamelose2);
    }

    void onClicked_m_n102()
    {
        isopen = !isopen;
        Room.m_paper_content.Page = isopen ? 1 : 0;
    }

    void onDropOn_m_n142(string arg1, string arg2)
    {
        if (arg1 != Pillow) return;
        Step(Room.m_put_the_pillow_on_the_floor);
        isPillow = true;
    }

    void Turn(ref bool isTurned)
    {
        isTurned = !isTurned;
        ShowWholeBeam();
    }

    /// <summary>Shows every mirror, and starts the win when the beam ends on the pillow.</summary>
    void ShowWholeBeam()
    {
        Step(isClick ? Room.m_control_the_first_mirror_tangle_1 : Room.m_control_the_first_mirror_tangle);
        Step(isClick ? Room.m_control_the_second_mirror_tangle : Room.m_control_the_second_mirror_tangle_disappear);
        ShowThird();
        ShowFourth();
        ShowFifth();
        ShowSixth();
        ShowSeventh();
        ShowEighth();
        ShowNinth(isClick8);
        if (!NinthIsLit || !isClick8 || !isPillow) return;
        Step(Room.m_the_pillow_fire_and_alarm);
        ForcePage(SceneType.onMiddle);
        After(2.5, Win);
    }

    void ShowThird() => Step(isClick
        ? (isClick2 ? Room.m_control_the_third_mirror1 : Room.m_control_the_third_mirror2)
        : (isClick2 ? Room.m_control_the_third_mirror_no_light1 : Room.m_control_the_third_mirror_no_light2));

    void ShowFourth() => Step(FourthIsLit
        ? (isClick3 ? Room.m_control_the_forth_mirror2 : Room.m_control_the_forth_mirror1)
        : (isClick3 ? Room.m_control_the_forth_mirror_no_light2 : Room.m_control_the_forth_mirror_no_light1));

    void ShowFifth() => Step(FifthIsLit
        ? (isClick4 ? Room.m_control_the_fifth_mirror_2 : Room.m_control_the_fifth_mirror_1)
        : (isClick4 ? Room.m_control_the_fifth_mirror_no_light2 : Room.m_control_the_fifth_mirror_no_light1));

    void ShowSixth() => Step(Click switch
    {
        1 => SixthIsLit ? Room.m_control_the_sixth_mirror_light2 : Room.m_control_the_sixth_mirror_no_light2,
        TowardsSeventh => SixthIsLit ? Room.m_control_the_sixth_mirror_light3 : Room.m_control_the_sixth_mirror_no_light3,
        TowardsEighth => SixthIsLit ? Room.m_control_the_sixth_mirror_light4 : Room.m_control_the_sixth_mirror_no_light4,
        _ => SixthIsLit ? Room.m_control_the_sixth_mirror_light1 : Room.m_control_the_sixth_mirror_no_light1,
    });

    void ShowSeventh() => Step(SeventhIsLit
        ? (isClick6 ? Room.m_control_the_seventh_mirror_light2 : Room.m_control_the_seventh_mirror_light1)
        : (isClick6 ? Room.m_control_the_seventh_mirror_no_light2 : Room.m_control_the_seventh_mirror_no_light1));

    void ShowEighth() => Step(EighthIsLit
        ? (isClick7 ? Room.m_control_the_eighth_mirror_light2 : Room.m_control_the_eighth_mirror_light1)
        : (isClick7 ? Room.m_control_the_eighth_mirror_no_light2 : Room.m_control_the_eighth_mirror_no_light1));

    void ShowNinth(bool isTurned) => Step(NinthIsLit
        ? (isTurned ? Room.m_control_the_ninth_mirror_light2 : Room.m_control_the_ninth_mirror_light1)
        : (isTurned ? Room.m_control_the_ninth_mirror_no_light2 : Room.m_control_the_ninth_mirror_no_light1));

    void Fire()
    {
        if (!isClick || isRopeBurnt) return;
        isRopeBurnt = true;
        Step(Room.m_the_rope_fire_and_down);
        if (isPillow)
        {
            After(1, Safe);
            After(1, Disappear);
            isHelp = true;
            return;
        }

        ForcePage(SceneType.onMiddle);
        After(2, Over);
    }

    void Safe() => Step(Room.m_the_piloow_on_the_floor_and_safe);

    /// <summary>The hanging figure goes; a second one has taken over the fall.</summary>
    void Disappear()
    {
        Hide(Room.m_n143);
        Room.m_n143.Dispose();
    }

    void Over() => End(-1, Room.m_gamelose1);

    void Win() => End(1, Room.m_escape_success_and_gameWin);
}
