using Level_16;

/// <summary>Smoke lures the guard into a live puddle, which only a hero in a rubber suit can cross.</summary>
public sealed class level16 : LevelScript<UI_level, UI_content>
{
    bool isOpen; // the left cabinet has been opened, and stays so
    bool isTake; // never set
    bool isLock; // the padlock is off
    bool isOpenR; // the right cabinet stands open
    bool isTakeBanshou; // never set: the ordinary opening shows whatever remains
    bool isClick; // the box has been tapped
    bool isWear; // the hero wears the suit
    bool isFire; // the newspaper burns
    bool isElec; // the power pack lies in the puddle

    protected override void Wire()
    {
        Pickable(Room.m_n78, Room.m_n85, Room.m_n75); // key, newspaper, matches
        Pickable(Room.m_n86, Room.m_n90, Room.m_n81); // power pack, suit, hammer
        TapTarget(Room.m_n84, onClicked_m_n84); // vent
        TapTarget(Room.m_n72, onClicked_m_n72); // left cabinet
        TapTarget(Room.m_n73, onClicked_m_n73); // right cabinet
        TapTarget(Room.m_n91, onClicked_m_n91); // box
        DropTarget(Room.m_n72, onDropOn_m_n72);
        DropTarget(Room.m_n71, onDropOn_m_n71); // washstand
        DropTarget(Room.m_n94, onDropOn_m_n94); // hero
        DropTarget(Room.m_n57, onDropOn_m_n57); // door
        DropTarget(Room.m_n122, onDropOn_m_n122); // laid newspaper
        DropTarget(Room.m_n124, onDropOn_m_n124); // mat
        DropTarget(Room.m_n129, onDropOn_m_n129); // puddle
        DropTarget(Room.m_n76, onDropOn_m_n76); // padlock
        WinsAt(Room.m_baoan_faint_gameWin, "gameWin");
        LosesAt(Room.m_gamelose1, "gamelose1");
        LosesAt(Room.m_gamelose2, "gameover2");
    }

    void onClicked_m_n84() => Step(Room.m_take_the_key);

    void onClicked_m_n72()
    {
        if (!isLock || isOpen) return;
        Step(Room.m_open_the_left_cabinet);
        isOpen = true;
    }

    void onClicked_m_n73() =>
        Toggle(ref isOpenR, isTakeBanshou ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);

    void onClicked_m_n91()
    {
        if (isClick) return;
        Step(Room.m_take_the_clothes);
        isClick = true;
    }

    void onDropOn_m_n72(string arg1, string arg2)
    {
        if (arg1 != "n78") return;
        Step(Room.m_unlock);
        isLock = true;
    }

    void onDropOn_m_n76(string arg1, string arg2)
    {
        if (arg1 != "n78") return;
        Step(Room.m_unlock, 1.5);
        isLock = true;
    }

    void onDropOn_m_n71(string arg1, string arg2)
    {
        if (arg1 == "n81") Step(Room.m_use_the_chuizi_to_click);
    }

    void onDropOn_m_n94(string arg1, string arg2)
    {
        if (arg1 != "n90") return;
        Step(Room.m_wear_the_clothes);
        isWear = true;
    }

    void onDropOn_m_n57(string arg1, string arg2)
    {
        if (arg1 == "n81") End(-2, Room.m_gamelose2);
    }

    void onDropOn_m_n122(string arg1, string arg2)
    {
        if (arg1 == "n75") LightNewspaper();
        else if (arg1 == "n86") LayPowerPack();
    }

    void onDropOn_m_n124(string arg1, string arg2)
    {
        if (arg1 == "n85") Step(Room.m_put_the_newspaper_floor);
        else if (arg1 == "n86") LayPowerPack();
    }

    void onDropOn_m_n129(string arg1, string arg2)
    {
        if (arg1 == "n86") LayPowerPack();
    }

    void LightNewspaper()
    {
        Step(Room.m_fire_the_newspaper);
        isFire = true;
        TestTrap();
    }

    void LayPowerPack()
    {
        Step(Room.m_put_the_electricity_content_to_floor);
        isElec = true;
        TestTrap();
    }

    /// <summary>What the hero wears when the trap is complete decides; dressing during the wait is too late.</summary>
    void TestTrap()
    {
        if (isFire && isElec) After(2, isWear ? GameWin : Over);
    }

    void GameWin()
    {
        Step(Room.m_electricity_effect);
        End(1, Room.m_baoan_faint_gameWin);
    }

    void Over()
    {
        Step(Room.m_electricity_effect);
        End(-1, Room.m_gamelose1);
    }
}
