using Level_09;

/// <summary>Three tokens buy three drinks. Two are for the hero to regret; the vitriol melts the fake door.</summary>
public sealed class level9 : LevelScript<UI_level, UI_content>
{
    bool OpenR; // the right cabinet is open
    bool OpenL; // the left cabinet is open
    bool isa; // the hero has drunk the water and swollen

    protected override void Wire()
    {
        Pickable(Room.m_n109, Room.m_n81, Room.m_n83); // tokens: vitriol, water, cola
        Pickable(Room.m_n87, Room.m_n88, Room.m_n89); // glasses: cola, water, vitriol
        TapTarget(Room.m_n59, onClicked_m_n59); // left cabinet
        TapTarget(Room.m_n58, onClicked_m_n58); // right cabinet
        TapTarget(Room.m_n115, onClicked_m_n115); // fake door
        DropTarget(Room.m_n91, onDropOn_m_n91); // hero
        DropTarget(Room.m_n115, onDropOn_m_n115);
        DropTarget(Room.m_n90, onDropOn_m_n90); // plant
        DropTarget(Room.m_n74, onDropOn_m_n74); // drinks machine
        LosesAt(Room.m_gamelose2_Drinkcola, "gamelose2");
        LosesAt(Room.m_bigger_but_gamelose1, "gameover1");
        WinsAt(Room.m_gameWin, "gameWin");
    }

    void onClicked_m_n59() => Toggle(ref OpenL, Room.m_openleftcabinet, Room.m_closeleftcabinet);

    void onClicked_m_n58() => Toggle(ref OpenR, Room.m_openrightcabinet, Room.m_closerightcabinet);

    void onClicked_m_n115()
    {
        if (isa) End(-1, Room.m_bigger_but_gamelose1);
        else Play("knock_plate"); // it only rings
    }

    void onDropOn_m_n91(string arg1, string arg2)
    {
        if (arg1 == "n88")
        {
            Step(Room.m_Drinkwater_and_bigger);
            isa = true;
        }
        else if (arg1 == "n87")
        {
            End(-2, Room.m_gamelose2_Drinkcola);
        }
        else if (arg1 == "n89")
        {
            Play("sniff_vitriol"); // he will not drink it, and it flies back
        }
    }

    void onDropOn_m_n115(string arg1, string arg2)
    {
        if (arg1 == "n89") End(1, Room.m_gameWin);
    }

    void onDropOn_m_n90(string arg1, string arg2)
    {
        if (arg1 == "n88") Step(Room.m_water_the_plants, 1.9); // the hero waters it and walks back
    }

    void onDropOn_m_n74(string arg1, string arg2)
    {
        if (arg1 == "n81") Step(Room.m_take_a_glass_of_water);
        else if (arg1 == "n109") Step(Room.m_take_a_glass_vitriol);
        else if (arg1 == "n83") Step(Room.m_take_a_glass_of_cola);
    }
}
