using Level_10;

/// <summary>The gate opens on a green light, and its lamp is yellow: a bottle pressed into a blue pane makes up the difference.</summary>
public sealed class level10 : LevelScript<UI_level, UI_content>
{
    bool isClickL; // the key has been shaken out of the lamp
    bool isOpenL; // the left cabinet is open
    bool isTakeBottle; // the blue bottle has been tapped with a full backpack
    bool isopenr; // the small cabinet is open
    bool isXiShouT; // the washstand is open
    bool isa; // the left cabinet is unlocked
    bool isb; // the gate is open

    protected override void Wire()
    {
        Pickable(Room.m_n75); // key
        Pickable(Room.m_n77, Room.m_n80); // bottles: blue, red
        Pickable(Room.m_n78, Room.m_n81); // panes: blue, red
        TapTarget(Room.m_n84, onClicked_m_n84); // hanging lamp
        TapTarget(Room.m_n93, onClicked_m_n93); // left cabinet
        TapTarget(Room.m_n94, onClicked_m_n94); // small cabinet
        TapTarget(Room.m_n74, onClicked_m_n74); // washstand
        TapTarget(Room.m_n57, onClicked_m_n57); // guardroom door
        TapTarget(Room.m_n77, onClicked_m_n77);
        DropTarget(Room.m_n93, onDropOn_m_n93);
        DropTarget(Room.m_n86, onDropOn_m_n86); // machine
        DropTarget(Room.m_n85, onDropOn_m_n85); // the gate's yellow lamp
        WinsAt(Room.m_gameWin, "gameWin");
        LosesAt(Room.m_gamelose1, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
    }

    void onClicked_m_n84()
    {
        if (isClickL) return;
        Step(Room.m_click_the_lamp);
        isClickL = true;
    }

    void onClicked_m_n93()
    {
        if (!isa) return;
        Toggle(ref isOpenL, isTakeBottle ? Room.m_open_the_leftcabinet_none : Room.m_openleftcabinet, Room.m_close_the_cabinet);
    }

    void onClicked_m_n94() => Toggle(ref isopenr, Room.m_n94.m_open, Room.m_n94.m_close);

    void onClicked_m_n74() => Toggle(ref isXiShouT, Room.m_openxishoiutaicabinet, Room.m_closexishoutaicabinet);

    void onClicked_m_n57() => End(-2, Room.m_gamelose2);

    void onClicked_m_n77() => isTakeBottle = true;

    void onDropOn_m_n93(string arg1, string arg2)
    {
        if (arg1 != "n75") return;
        Step(Room.m_use_the_key);
        isa = true;
    }

    void onDropOn_m_n86(string arg1, string arg2)
    {
        if (arg1 == "n77") Step(Room.m_Jiagongblueglass);
        else if (arg1 == "n80") Step(Room.m_Jiagongredglass);
    }

    void onDropOn_m_n85(string arg1, string arg2)
    {
        if (arg1 == "n78")
        {
            Step(Room.m_gateopen);
            isb = true;
            Room.m_n57.Tapped.Clear();
            After(4, GameWin);
        }
        else if (arg1 == "n81" && !isb)
        {
            End(-1, Room.m_gamelose1);
        }
    }

    void GameWin() => End(1, Room.m_gameWin);
}
