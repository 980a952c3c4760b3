using Level_27;

/// <summary>The foundry: a mould from the wall casts the key, and only the thick gloves can pick it up.</summary>
public sealed class level27 : LevelScript<UI_level, UI_content>
{
    const string Stone = "n92", Hammer = "n89", SafetyGloves = "n96", CommonGloves = "n88";
    const string KeyMould = "n93", GunMould = "n94", Key = "n117", Gun = "n116";

    bool isOpenR; // the cabinet stands open
    bool isTakeBanshou; // never set: the open cabinet shows whatever is still inside

    protected override void Wire()
    {
        Pickable(Room.m_n92, Room.m_n89, Room.m_n96, Room.m_n93, Room.m_n117, Room.m_n88, Room.m_n94, Room.m_n116);
        TapTarget(Room.m_n81, onClicked_m_n81); // cabinet
        TapTarget(Room.m_n109, onClicked_m_n109); // hot key
        TapTarget(Room.m_fake_and_hot_gun, onClicked_m_n109);
        DropTarget(Room.m_n91, onDropOn_m_n91); // glass case
        DropTarget(Room.m_n77, onDropOn_m_n77); // machine hands
        DropTarget(Room.m_n74, onDropOn_m_n77); // conveyor
        DropTarget(Room.m_n98, onDropOn_m_n98); // fissure
        DropTarget(Room.m_n109, onDropOn_m_n109);
        DropTarget(Room.m_n57, onDropOn_m_n57); // door
        DropTarget(Room.m_n87, onDropOn_m_n57); // its lock plate
        DropTarget(Room.m_fake_and_hot_gun, onDropOn_m_fake_and_hot_gun);
        WinsAt(Room.m_use_key_to_open_and_gameWin, "gameWin");
        LosesAt(Room.m_error_gloves_to_take_and_gamelose1, "gameover1");
        LosesAt(Room.m_use_chuizi_to_break_the_glasses_and_gamelose2, "gameover2");
        LosesAt(Room.m_use_fake_gun_but_error_and_gamelose3, "gameover3");
    }

    void onClicked_m_n81()
    {
        var open = isTakeBanshou ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet;
        Toggle(ref isOpenR, open, Room.m_close_the_left_cabinet);
    }

    void onClicked_m_n109() => End(-1, Room.m_error_gloves_to_take_and_gamelose1);

    void onDropOn_m_n77(string arg1, string arg2)
    {
        if (arg1 == KeyMould) Step(Room.m_take_the_key_mod_to_wire);
        else if (arg1 == GunMould) Step(Room.m_take_the_gun_mod_to_wire);
    }

    void onDropOn_m_n98(string arg1, string arg2)
    {
        if (arg1 == Hammer) Step(Room.m_use_chuizi_to_break_the_wall);
    }

    void onDropOn_m_n91(string arg1, string arg2)
    {
        if (arg1 == Stone) Step(Room.m_use_stone_to_break_the_glasses);
        else if (arg1 == Hammer) End(-2, Room.m_use_chuizi_to_break_the_glasses_and_gamelose2);
    }

    void onDropOn_m_n109(string arg1, string arg2) => Grasp(arg1, Room.m_n109, Room.m_n117);

    void onDropOn_m_fake_and_hot_gun(string arg1, string arg2) => Grasp(arg1, Room.m_fake_and_hot_gun, Room.m_n116);

    void onDropOn_m_n57(string arg1, string arg2)
    {
        if (arg1 == Key) End(1, Room.m_use_key_to_open_and_gameWin);
        else if (arg1 == Gun) End(-3, Room.m_use_fake_gun_but_error_and_gamelose3);
    }

    /// <summary>The safety gloves trade a hot casting for its cool twin. That is no step, so they fly back.</summary>
    void Grasp(string item, UiObject hot, UiObject cool)
    {
        if (item == SafetyGloves)
        {
            Hide(hot);
            SimulateTap(cool);
            hot.Dispose();
        }
        else if (item == CommonGloves && End(-1, Room.m_error_gloves_to_take_and_gamelose1))
        {
            Play("gloves-on"); // the thin gloves go on, to burn through in the gag
        }
    }
}
