using Level_03;

/// <summary>The watched door: a photo of the empty doorway, hung before the lens, fools the surveillance camera.</summary>
public sealed class level3 : LevelScript<UI_level, UI_content>
{
    float tempTime; // never read
    bool isOPen; // the cabinet is open
    bool isTake; // the camera has been taken, and the cabinet answers taps
    bool isb; // the photo hangs before the lens
    bool isClicks; // the can has given up the key
    bool isa; // the door has been tapped

    protected override void Wire()
    {
        Pickable(Room.m_n89, Room.m_n86); // photo, key
        DropTarget(Room.m_n76, onDropOn_m_n76); // cabinet
        DropTarget(Room.m_n79, onDropOn_m_n79); // hero
        DropTarget(Room.m_n81, onDropOn_m_n81); // surveillance camera
        TapTarget(Room.m_n77, onClicked_m_n77); // hook
        TapTarget(Room.m_n76, onClicked_m_n76);
        TapTarget(Room.m_n86, onClicked_m_nyaoshin);
        TapTarget(Room.m_n60, onClicked_m_n60n); // garbage can
        TapTarget(Room.m_n82, onClicked_m_n82n); // camera
        TapTarget(Room.m_n89, onClicked_m_n89n);
        TapTarget(Room.m_n57, onClicked_m_n57n); // door
        LosesAt(Room.m_escape_fail, "gameover");
        WinsAt(Room.m_escape_success, "gamewin");
    }

    void onClicked_m_n77() => Room.m_click_gouzi.Play();

    void onClicked_m_n60n()
    {
        if (isClicks) return;
        Step(Room.m_take_the_key_from_garbage);
        isClicks = true;
    }

    void onDropOn_m_n76(string arg1, string arg2)
    {
        if (arg1 != "n86") return;
        Step(Room.m_open_the_right_cabinet);
        isOPen = true;
        Room.m_n82.Tapped.Add(TakeCamera);
    }

    void TakeCamera(EventContext tap)
    {
        isTake = true;
        m_OnClickedCanPickedUp(tap);
    }

    void onClicked_m_n76()
    {
        if (!isTake) return;
        (isOPen ? Room.m_n76.m_close : Room.m_n76.m_open).Play();
        isOPen = !isOPen;
    }

    void onDropOn_m_n79(string arg1, string arg2)
    {
        if (arg1 == "n82") Step(Room.m_take_a_picture);
    }

    void onDropOn_m_n81(string arg1, string arg2)
    {
        if (arg1 != "n89") return;
        Step(Room.m_a_picture_to_click_camera);
        isb = true;
        After(4, aaaa);
    }

    /// <summary>The hero leaves by himself if the player has not sent him.</summary>
    void aaaa()
    {
        if (!isa) End(1, Room.m_escape_success);
    }

    void onClicked_m_n57n()
    {
        isa = true;
        if (isb) End(1, Room.m_escape_success);
        else End(-1, Room.m_escape_fail);
    }

    // An item's own tap is heard only when it is not picked up.
    void onClicked_m_nyaoshin() => Step(Room.m_take_the_key__from_floor);

    void onClicked_m_n82n() => Step(Room.m_take_the_camera);

    void onClicked_m_n89n() => Step(Room.m_take_the_picture_from_floor);
}
