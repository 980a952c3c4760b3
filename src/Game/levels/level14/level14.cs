using Level_14;

/// <summary>Three locks hold the door: one key lies about, one is pressed from steel and one is made from coal.</summary>
public sealed class level14 : LevelScript<UI_level, UI_content>
{
    const double PressSeconds = 2.2;

    float tempTime; // game time since the first frame
    bool isClickG; // the bin has been tapped
    bool isOpen; // the right cabinet stands open
    bool isTake; // never set: the ordinary opening shows whatever remains
    bool isYellow, isDiamond, isSteel; // the wooden, the diamond and the steel lock are open
    bool putGun, putYM; // the gun mould and the key mould have gone into the press
    float first, Second; // when the key mould and the gun mould went in

    bool AllLocksOpen => isYellow && isDiamond && isSteel;

    protected override void Wire()
    {
        Pickable(Room.m_n120, Room.m_n87, Room.m_n86); // hammer, key mould, gun mould
        Pickable(Room.m_n67, Room.m_n78, Room.m_n124); // plastic, gun, steel sheet
        Pickable(Room.m_n91, Room.m_n112, Room.m_n89); // wooden, diamond and steel key
        Pickable(Room.m_n117, Room.m_n130); // rag, coal key
        TapTarget(Room.m_n68, onClicked_m_n68); // bin
        TapTarget(Room.m_n59, onClicked_m_n59); // left cabinet
        TapTarget(Room.m_n58, onClicked_m_n58); // right cabinet
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n121, onDropOn_m_n121); // crack
        DropTarget(Room.m_n57, onDropOn_m_n57);
        DropTarget(Room.m_n66, onDropOn_m_n66); // press
        DropTarget(Room.m_n61, onDropOn_m_n61); // converter
        DropTarget(Room.m_n71, onDropOn_m_n71); // wooden lock
        DropTarget(Room.m_n111, onDropOn_m_n111); // steel lock
        DropTarget(Room.m_n110, onDropOn_m_n110); // diamond lock
        LosesAt(Room.m_use_fake_gun_to_shoot_gamelose1, "gameover1");
        LosesAt(Room.m_baoan_find_and_gamelose2, "gameover2");
        WinsAt(Room.m_escape_successfully_gameWin, "gameWin");
    }

    protected override void OnFrame() => tempTime += Clock.Delta;

    void onClicked_m_n68()
    {
        if (isClickG) return;
        Step(Room.m_take_the_gun_mod_from_garbage);
        isClickG = true;
    }

    void onClicked_m_n59()
    {
        Step(Room.m_open_the_left_cabinet);
        Room.m_n59.Tapped.Clear();
    }

    void onClicked_m_n58() =>
        Toggle(ref isOpen, isTake ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);

    void onClicked_m_n57()
    {
        if (AllLocksOpen) GameWin();
        else End(-2, Room.m_baoan_find_and_gamelose2);
    }

    void onDropOn_m_n121(string arg1, string arg2)
    {
        if (arg1 == "n120") Step(Room.m_use_chuizi_to_break_the_liefeng);
    }

    void onDropOn_m_n61(string arg1, string arg2)
    {
        if (arg1 == "n67") Step(Room.m_put_the_plastic_to_the_juhe_machine);
        else if (arg1 == "n130") Step(Room.m_put_the_black_key_to_juhe_machine);
    }

    void onDropOn_m_n66(string arg1, string arg2)
    {
        switch (arg1)
        {
            case "n87":
                Step(Room.m_put_the_key_mod_to_zuhe_machine);
                putYM = true;
                first = tempTime;
                break;
            case "n86":
                Step(Room.m_put_the_gun_mod_to_zuhe_machine);
                putGun = true;
                Second = tempTime;
                break;
            case "n124" when first > Second && putYM:
                Press(YM);
                break;
            case "n124" when first <= Second && putGun:
                Press(Gun);
                break;
            case "n124":
                Play("press_empty"); // no mould in it yet: the sheet flies back
                break;
        }
    }

    void onDropOn_m_n71(string arg1, string arg2)
    {
        TryWoodenLock(arg1);
        TestLocks();
    }

    void onDropOn_m_n110(string arg1, string arg2)
    {
        TryDiamondLock(arg1);
        TestLocks();
    }

    void onDropOn_m_n111(string arg1, string arg2)
    {
        TrySteelLock(arg1);
        TestLocks();
    }

    void onDropOn_m_n57(string arg1, string arg2)
    {
        TryWoodenLock(arg1);
        TryDiamondLock(arg1);
        TrySteelLock(arg1);
        if (arg1 == "n78") End(-1, Room.m_use_fake_gun_to_shoot_gamelose1);
        TestLocks();
    }

    void TryWoodenLock(string item)
    {
        if (item != "n91") return;
        Step(Room.m_use_wooden_key_to_open);
        isYellow = true;
    }

    void TryDiamondLock(string item)
    {
        if (item != "n112") return;
        Step(Room.m_use_diamond_key_to_open);
        isDiamond = true;
    }

    void TrySteelLock(string item)
    {
        if (item != "n89") return;
        Step(Room.m_use_steal_key_to_open);
        isSteel = true;
    }

    void TestLocks()
    {
        if (AllLocksOpen) After(2, UnLock);
    }

    void Press(Action result)
    {
        UseUpItem();
        Steal();
        After(PressSeconds, result);
    }

    void Steal() => Step(Room.m_pull_steal_to_zuhe_machine);

    void YM() => Step(Room.m_steal_key_appear);

    void Gun() => Step(Room.m_fake_gun_appear);

    void UnLock() => Step(Room.m_all_lamp_have_been_dead);

    void GameWin() => End(1, Room.m_escape_successfully_gameWin);
}
