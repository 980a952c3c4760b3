using Level_29;

/// <summary>A coin buys the bruiser's greed and a banana skin his key; the key gives the matches, and the matches clear the well.</summary>
public sealed class level29 : LevelScript<UI_level, UI_content>
{
    const string Banana = "n72", Skin = "n108", FirstCoin = "n80", SecondCoin = "n84", Stick = "n71", Key = "n83", Matches = "n98";

    bool isOpen; // the locked cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside
    bool isunLock; // the key has been used
    bool isbananaskin; // the skin lies in the bruiser's way

    protected override void Wire()
    {
        Pickable(Room.m_n72, Room.m_n80, Room.m_n71, Room.m_n108, Room.m_n84, Room.m_n98);
        TapTarget(Room.m_n69, onClicked_m_n69); // left cabinet
        TapTarget(Room.m_n90, onClicked_m_n90); // locked cabinet
        TapTarget(Room.m_n68, onClick_m_n68); // spider
        TapTarget(Room.m_n75, onClicked_m_n75); // bruiser
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n76, onDropOn_m_n76); // hero
        DropTarget(Room.m_n128, onDropOn_m_n123); // the far floor spot
        DropTarget(Room.m_n127, onDropOn_m_n127); // the near floor spot
        DropTarget(Room.m_n87, onDropOn_m_n87, DropLog.None); // the skin's shadow
        DropTarget(Room.m_n91, onDropOn_m_n91); // lock
        DropTarget(Room.m_n59, onDropOn_m_n59); // well
        DropTarget(Room.m_n68, onDropOn_m_n68);
        WinsAt(Room.m_fire_the_spider_wire, "gameWin");
        LosesAt(Room.m_immediate_contact_dan_and_gamelose1, "gameover1");
        LosesAt(Room.m_click_the_well_but_bitter_by_spider, "gameover2");
        LosesAt(Room.m_click_the_door_gamelose3, "gameover3");
    }

    void onClicked_m_n69() => Step(Room.m_open_the_left_cabinet);

    void onClicked_m_n90()
    {
        if (isunLock) Toggle(ref isOpen, isTake ? Room.m_open_the_cabinet_none : Room.m_open_the_cabinet, Room.m_close_the_cabinet);
    }

    void onClicked_m_n75() => End(-1, Room.m_immediate_contact_dan_and_gamelose1);

    void onClick_m_n68() => End(-2, Room.m_click_the_well_but_bitter_by_spider);

    void onClicked_m_n57() => End(-3, Room.m_click_the_door_gamelose3);

    void onDropOn_m_n76(string item, string target)
    {
        if (item == Banana) Step(Room.m_eat_the_banana_and_get_the_banana_skin);
    }

    void onDropOn_m_n87(string item, string target)
    {
        if (item == Skin) LaySkin();
    }

    void onDropOn_m_n123(string item, string target)
    {
        if (item == SecondCoin) LayBait();
        else if (item == Skin) LaySkin();
    }

    void onDropOn_m_n127(string item, string target)
    {
        if (item == FirstCoin) Step(Room.m_take_the_coin_to_dan);
    }

    void onDropOn_m_n59(string item, string target)
    {
        if (item == Stick) Step(Room.m_use_guizi_to_open_the_well);
        else if (item == SecondCoin) LayBait();
    }

    void onDropOn_m_n91(string item, string target)
    {
        if (item != Key) return;
        Step(Room.m_use_key_to_unlock);
        isunLock = true;
    }

    void onDropOn_m_n68(string item, string target)
    {
        if (item == Matches) End(1, Room.m_fire_the_spider_wire);
    }

    void LaySkin()
    {
        Step(Room.m_take_the_banana_skin_on_the_floor);
        isbananaskin = true;
    }

    void LayBait()
    {
        if (!isbananaskin) return;
        Step(Room.m_install_the_coin2);
        Step(Room.m_put_the_coin2_on_the_floor);
        Pickable(Room.m_n83);
    }
}
