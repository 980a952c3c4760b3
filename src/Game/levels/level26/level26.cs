using Level_26;
using static LevelController;

/// <summary>The yard lamp's light, led into a dark niche, shows the button that lowers the ladder. Led to the newspaper, it backfires.</summary>
public sealed class level26 : LevelScript<UI_level, UI_content>
{
    const string Mirror = "n110";
    const int TowardsFloor = 1, TowardsThird = 2, TowardsSecond = 3; // positions of mirror 1

    bool isClick1; // mirror 2 points at the newspaper, not at mirror 3
    int Click = TowardsFloor; // the position of mirror 1
    bool isClick; // mirror 1 has been turned
    bool isInstall; // the mirror is on its mount, and the light is on
    bool isOpen; // the cabinet is open
    bool isTake; // never set: the cabinet shows whatever is still inside
    bool isClickT; // the ladder button has been pressed

    bool SecondIsLit => isInstall && Click == TowardsSecond;

    bool ThirdIsLit => (isInstall && Click == TowardsThird) || (SecondIsLit && !isClick1);

    protected override void Wire()
    {
        Pickable(Room.m_n110);
        TapTarget(Room.m_n96, onClicked_m_n96); // the paper over the window
        TapTarget(Room.m_n95, onClicked_m_n95); // the paper over the niche
        TapTarget(Room.m_n115, onClicked_m_n115); // button
        TapTarget(Room.m_n102, onClicked_m_n102); // ladder
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        TapTarget(Room.m_n116, onClicked_m_n116); // cabinet
        TapTarget(Room.m_n111, onClicked_m_n111); // mirror 1
        TapTarget(Room.m_n112, onClicked_m_n112); // mirror 2
        DropTarget(Room.m_n129, onDropOn_m_n129); // mount
        WinsAt(Room.m_escape_success, "gameWin");
        LosesAt(Room.m_the_papaer_fire_but_gamelose1, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
    }

    void onClicked_m_n111()
    {
        isClick = true;
        Click = Click % 3 + 1;
        ShowBeam(secondsToFire: 1);
    }

    void onClicked_m_n112()
    {
        isClick1 = !isClick1;
        ShowBeam(secondsToFire: 1);
    }

    void onDropOn_m_n129(string arg1, string arg2)
    {
        if (arg1 != Mirror) return;
        isInstall = true;
        Step(Room.m_install_the_mirror);
        ShowBeam(secondsToFire: 2);
    }

    void onClicked_m_n116() => Toggle(ref isOpen, isTake ? Room.m_open_the_cabinet_none : Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    void onClicked_m_n96() => Step(Room.m_click_the_paper1);

    void onClicked_m_n95() => Step(Room.m_click_the_paper2);

    void onClicked_m_n115()
    {
        if (isClickT) return;
        Step(Room.m_press_the_button);
        isClickT = true;
    }

    void onClicked_m_n102() => End(1, Room.m_escape_success);

    void onClicked_m_n57() => End(-2, Room.m_gamelose2);

    /// <summary>Shows all three mirrors afresh, so the beam always agrees with them. A beam on the newspaper cannot be taken back.</summary>
    void ShowBeam(double secondsToFire)
    {
        Step((isClick ? Click : TowardsFloor) switch
        {
            TowardsThird => isInstall ? Room.m_control_the_first_mirror_light2 : Room.m_control_the_first_mirror_no_light2,
            TowardsSecond => isInstall ? Room.m_control_the_first_mirror_light3 : Room.m_control_the_first_mirror_no_light3,
            _ => isInstall ? Room.m_control_the_first_mirror_light1 : Room.m_control_the_first_mirror_no_light1,
        });
        Step(SecondIsLit
            ? (isClick1 ? Room.m_control_the_second_mirror_light2 : Room.m_control_the_second_mirror_light1)
            : (isClick1 ? Room.m_control_the_second_mirror_no_light2 : Room.m_control_the_second_mirror_no_light1));
        Step(ThirdIsLit ? Room.m_the_third_mirror_light : Room.m_the_third_mirror_no_light);
        if (SecondIsLit && isClick1) After(secondsToFire, sceneToMiddle);
    }

    void sceneToMiddle()
    {
        if (!End(-1, Room.m_the_papaer_fire_but_gamelose1)) return;
        ForcePage(SceneType.onMiddle);
        HideArrows();
    }
}
