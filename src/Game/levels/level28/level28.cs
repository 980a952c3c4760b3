using Level_28;
using static LevelController;

/// <summary>The dye works: red and green mix to gray, and a suit of that colour cannot be told from the wall.</summary>
public sealed class level28 : LevelScript<UI_level, UI_content>
{
    const string Scissors = "n78", Cloth = "n72", EmptyBottle = "n91";
    const string RedBottle = "n75", GreenBottle = "n76", GrayBottle = "n74";
    const double MachineSeconds = 1.25;

    bool isOpen; // the small cabinet stands open
    bool isRed, isGreen, isGray, isClothes; // what has gone into the machine
    bool isCom; // red and green were mixed before the cloth went in
    bool isOpenW; // the green water flows
    bool isCount; // the garbage has been searched

    protected override void Wire()
    {
        Pickable(Room.m_n91, Room.m_n78, Room.m_n76, Room.m_n72, Room.m_n75, Room.m_n74);
        TapTarget(Room.m_n77, onClicked_m_n77); // garbage
        TapTarget(Room.m_n92, onClicked_m_n92); // water tube
        TapTarget(Room.m_n62, onClicked_m_n62); // small cabinet
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n93, onDropOn_m_n93); // drain under the tube
        DropTarget(Room.m_n64, onDropOn_m_n64); // clothes on the hook
        DropTarget(Room.m_n63, onDropOn_m_n63); // machine
        WinsAt(Room.m_get_the_hide_clothes, "gameWin");
        LosesAt(Room.m_get_the_red_clothes, "gameover1");
        LosesAt(Room.m_get_the_green_clothes, "gameover2");
        LosesAt(Room.m_gameover3, "gameover3");
    }

    void onClicked_m_n77()
    {
        if (isCount)
        {
            Step(Room.m_take_nothing_from_garbage);
            return;
        }

        isCount = true;
        Step(Room.m_take_the_scissor_from_garbage);
        After(1, selfClick);
    }

    void onClicked_m_n92()
    {
        Step(Room.m_control_the_water_switch);
        Step(Room.m_the_green_water_flow);
        isOpenW = true;
    }

    void onClicked_m_n62()
    {
        (isOpen ? Room.m_n62.m_close : Room.m_n62.m_open).Play();
        isOpen = !isOpen;
        // The red bottle shows once the door has swung past it, and hides once the door is back over it;
        // it takes a tap only while the door stands open.
        Room.m_n75.Touchable = isOpen;
        After(isOpen ? 0.1 : 0.2, () => Room.m_n75.Visible = isOpen);
    }

    void onClicked_m_n57() => End(-2, Room.m_gameover3);

    void onDropOn_m_n93(string arg1, string arg2)
    {
        if (arg1 != EmptyBottle || !isOpenW) return;
        Step(Room.m_use_empty_bottle_to_take_green);
        After(1.25, Gbottle);
    }

    void onDropOn_m_n64(string arg1, string arg2)
    {
        if (arg1 != Scissors) return;
        Step(Room.m_use_scissors_to_cut_the_cloth);
        After(1, cloth);
    }

    void onDropOn_m_n63(string arg1, string arg2)
    {
        switch (arg1)
        {
            case Cloth:
                Step(Room.m_put_cloth_to_combine);
                isClothes = true;
                if (isCom && isGray) Sew(Hide);
                else if (!isCom && isRed) Sew(Red);
                else if (!isCom && isGreen) Sew(Green);
                break;
            case GreenBottle:
                Step(Room.m_put_green_bottle_to_combine);
                isGreen = true;
                if (isRed && !isClothes) Mix();
                if (!isCom && isClothes) Sew(Green);
                break;
            case RedBottle:
                Step(Room.m_put_red_bottle_to_combine);
                isRed = true;
                if (isGreen && !isClothes) Mix();
                if (!isCom && isClothes) Sew(Red);
                break;
            case GrayBottle:
                Step(Room.m_put_gray_bottle_to_combine);
                isGray = true;
                if (isClothes) Sew(Hide);
                break;
        }
    }

    void Mix()
    {
        After(MachineSeconds, Gray);
        isCom = true;
    }

    /// <summary>The machine makes a costume, and the view follows it to the hero.</summary>
    void Sew(Action ending, double turnPageAfter = 2)
    {
        After(turnPageAfter, SceneToMiddle);
        After(MachineSeconds, ending);
    }

    void Gray() => Step(Room.m_get_the_gray_bottle);

    void Red() => End(-1, Room.m_get_the_red_clothes);

    void Green() => End(-2, Room.m_get_the_green_clothes);

    void Hide() => End(1, Room.m_get_the_hide_clothes);

    void SceneToMiddle() => ForcePage(SceneType.onMiddle);

    void selfClick() => SimulateTap(Room.m_n78);

    void Gbottle() => SimulateTap(Room.m_n76);

    /// <summary>The clothes take no taps, so the cut cloth waits on the floor for the player's own.</summary>
    void cloth() => SimulateTap(Room.m_n64);
}
