using Level_02;

/// <summary>The disguise: with a white coat, blue hair and glasses the hero passes for staff.</summary>
public sealed class level2 : LevelScript<UI_level, UI_content>
{
    const int DisguiseParts = 3;

    bool isTake; // never set: the upper door opens the same way with or without the coat
    bool isOpenUp, isOpenDown; // the doors of the cabinet are open
    bool isDownlajitong; // the left can has given up the key
    bool isDownlajitong2; // the right can has given up the dye
    bool isc; // the door has been tapped
    bool isLock; // the padlock is off
    int idx; // how many parts of the disguise the hero wears
    bool isb; // he has shown off the whole disguise

    protected override void Wire()
    {
        Pickable(Room.m_n98, Room.m_n96, Room.m_n99, Room.m_n94); // dye, coat, glasses, key
        DropTarget(Room.m_n61, onDropOn_m_n61); // cabinet
        DropTarget(Room.m_n68, onDropOn_m_n68); // hero
        TapTarget(Room.m_n61.m_n57, onClicked_m_btnguizi2_1); // upper door
        TapTarget(Room.m_n61.m_n58, onClicked_m_btnguizi2_2); // lower door
        TapTarget(Room.m_n94, onClicked_m_n94);
        TapTarget(Room.m_n99, onClicked_m_n99);
        TapTarget(Room.m_n96, onClicked_m_n96);
        TapTarget(Room.m_n98, onClicked_m_n98);
        TapTarget(Room.m_n103, onClicked_m_n103); // photo on the wall
        TapTarget(Room.m_n104, onClicked_m_n104); // its close-up
        TapTarget(Room.m_door, onClicked_m_door);
        TapTarget(Room.m_n101, onClicked_m_n101); // left can
        TapTarget(Room.m_lajitong, onClicked_m_lajitong); // right can
        LosesAt(Room.m_wear_uncompleted_clothes_gamelose, "gameover");
        WinsAt(Room.m_escape_success, "gamewin");
    }

    protected override void OnFrame()
    {
        if (idx != DisguiseParts || isb) return;
        isb = true;
        Step(Room.m_completed_clothes);
    }

    void onClicked_m_n101()
    {
        if (isDownlajitong) return;
        Step(Room.m_take_the_key_from_the_garbage);
        isDownlajitong = true;
    }

    void onClicked_m_lajitong()
    {
        if (isDownlajitong2) return;
        Step(Room.m_take_the_ranseji_from_the_garbage);
        isDownlajitong2 = true;
    }

    void onClicked_m_n103() => Room.m_confirm_clothes.Page = 1;

    void onClicked_m_n104() => Room.m_confirm_clothes.Page = 0;

    void onDropOn_m_n61(string arg1, string arg2)
    {
        if (arg1 != "n94") return;
        isLock = true;
        Step(Room.m_use_key_to_open_the_cabinet, 1.5);
    }

    void onClicked_m_btnguizi2_1()
    {
        if (!isLock) return;
        var leaf = Room.m_n61.m_n57;
        if (isOpenUp)
        {
            Step(Room.m_close_the_right_cabinet);
            Step(leaf.m_closeup);
        }
        else
        {
            Step(isTake ? leaf.m_openup : Room.m_open_the_right_cabinet);
        }

        isOpenUp = !isOpenUp;
    }

    void onClicked_m_btnguizi2_2()
    {
        var leaf = Room.m_n61.m_n58;
        (isOpenDown ? leaf.m_closedown : leaf.m_opendown).Play();
        isOpenDown = !isOpenDown;
    }

    void onDropOn_m_n68(string arg1, string arg2)
    {
        var dressing = arg1 switch
        {
            "n96" => Room.m_wear_the_clothes,
            "n98" => Room.m_ranse_hair,
            "n99" => Room.m_wear_the_glasses,
            _ => null,
        };
        if (dressing is null) return;
        if (dressing == Room.m_ranse_hair) Step(dressing, 1); // he drops the can before anything else
        else Step(dressing);
        idx++;
    }

    void onClicked_m_door()
    {
        if (isc) return;
        isc = true;
        if (idx >= DisguiseParts) End(1, Room.m_escape_success);
        else End(-1, Room.m_wear_uncompleted_clothes_gamelose);
    }

    // An item's own tap is heard only when the backpack refuses it.
    void onClicked_m_n94() => Step(Room.m_take_the_key_from_floor);

    void onClicked_m_n99() => Step(Room.m_take_the_glasses);

    void onClicked_m_n96() => Step(Room.m_take_the_clothes);

    void onClicked_m_n98() => Step(Room.m_take_the_ranse_from_floor);
}
