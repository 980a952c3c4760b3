using Level_18;

/// <summary>The canteen: in the dark the guard lowers his goggles, and a camera's flash is too much for them.</summary>
public sealed class level18 : LevelScript<UI_level, UI_content>
{
    bool isWear; // the hero has the goggles on
    bool isFaint; // the flash has felled the guard
    bool isPull; // the light is off
    bool isStarttake; // the star has been tapped, and shines no more
    bool isOpen; // the cabinet stands open
    bool isTake; // never set: the cabinet holds nothing to take

    protected override void Wire()
    {
        Pickable(Room.m_n121, Room.m_n133); // goggles, camera
        DropTarget(Room.m_n115, onDropOn_m_n115); // hero
        DropTarget(Room.m_n118, onDropOn_m_n118); // his reflection
        TapTarget(Room.m_n124, onClicked_m_n124); // light switch
        TapTarget(Room.m_n131, onClicked_m_n131); // star: the glint of the lens
        TapTarget(Room.m_n111, onClicked_m_n111); // cabinet
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        TapTarget(Room.m_n121, onClicked_m_n121);
        LosesAt(Room.m_control_the_switch_off_but_no_wear_yeshiyi_gamelose1, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
        LosesAt(Room.m_wear_yeshiyi_gamelose3, "gameover3");
        WinsAt(Room.m_escape_success_and_gameWin, "gameWin");
    }

    /// <summary>Runs only when the backpack refuses the goggles.</summary>
    void onClicked_m_n121() => Step(Room.m_take_the_camera_on_the_floor);

    void onClicked_m_n111() => Toggle(ref isOpen, Room.m_open_the_cabinet, Room.m_close_the_cabinet);

    void onClicked_m_n124()
    {
        if (!isWear)
        {
            Step(Room.m_control_the_switch_on);
            End(-1, Room.m_control_the_switch_off_but_no_wear_yeshiyi_gamelose1);
            return;
        }

        isPull = !isPull;
        Step(isPull ? Room.m_control_the_switch_off : Room.m_control_the_switch_on);
        if (!isPull)
        {
            Hide(Room.m_n131);
        }
        else if (!isStarttake)
        {
            Show(Room.m_n131);
            Step(Room.m_shining_star);
        }
    }

    void onClicked_m_n131()
    {
        if (!isPull) return;
        Step(Room.m_click_the_shining_star);
        isStarttake = true;
    }

    void onClicked_m_n57()
    {
        if (!isWear) End(-2, Room.m_gamelose2);
        else if (!isFaint) End(-3, Room.m_wear_yeshiyi_gamelose3);
        else if (isPull) Gamewin();
    }

    void onDropOn_m_n115(string arg1, string arg2)
    {
        if (arg1 == "n121")
        {
            Step(Room.m_wear_the_yeshiyi);
            isWear = true;
        }
        else
        {
            onDropOn_m_n118(arg1, arg2);
        }
    }

    void onDropOn_m_n118(string arg1, string arg2)
    {
        if (arg1 != "n133" || !isPull) return;
        Step(Room.m_take_the_camera_in_the_dark);
        After(3, Gamewin);
        isFaint = true;
    }

    void Gamewin() => End(1, Room.m_escape_success_and_gameWin);
}
