using Level_05;

/// <summary>The safe feeds the door's electric lock. Pliers free a wire and open the safe, and the wire shorts it.</summary>
public sealed class level5 : LevelScript<UI_level, UI_content>
{
    bool isOpen; // the right cabinet is open
    bool isc; // the mesh has been cut
    bool isb; // the wire bridges the terminals
    bool isa; // the safe's cover is off
    bool isd = true; // the pliers have not been tapped in the shut cabinet; nothing reads it
    bool ise; // the left cabinet is open
    bool isf; // the garbage can has been tipped
    bool isg; // the door has been tapped

    /// <summary>The pages of the controller c2.</summary>
    enum CloseUp { None, Cover, Terminals, Bridged }

    public override void initLevel()
    {
        base.initLevel();
        ShowCloseUp(CloseUp.None);
    }

    protected override void Wire()
    {
        ShowCloseUp(CloseUp.None);
        Pickable(Room.m_n118, Room.m_n126); // hammer, the second pliers in the cage
        DropTarget(Room.m_n112, onDropOn_m_n112); // door
        DropTarget(Room.m_n114, onDropOn_m_n114); // mesh
        DropTarget(Room.m_n124, onDropOn_m_n124); // close-up of the terminals
        DropTarget(Room.m_n120, onDropOn_m_n120); // close-up of the cover
        TapTarget(Room.m_n107, onClicked_m_n107); // left cabinet
        TapTarget(Room.m_n108, onClicked_m_n108); // right cabinet
        TapTarget(Room.m_n117, onClicked_m_n117); // garbage can
        TapTarget(Room.m_n110, onClicked_m_n110); // safe
        TapTarget(Room.m_n122, onClicked_m_n122); // the close-up's close button
        TapTarget(Room.m_n112, onClicked_m_n112);
        TapTarget(Room.m_n116, onClicked_m_n116); // wire
        TapTarget(Room.m_n115, onClicked_m_n115); // pliers
        LosesAt(Room.m_use_chuizi_to_break_the_door_and_gameover1, "gameover");
        LosesAt(Room.m_gameover2, "gameover2");
        WinsAt(Room.m_the_baoxianxiang_fire_and_gameWin, "gamewin");
    }

    void ShowCloseUp(CloseUp view) => Room.m_c2.Page = (int)view;

    void onClicked_m_n107()
    {
        Toggle(ref ise, Room.m_open_the_left_cabinet, Room.m_close_the_left_cabinet);
        Pickable(Room.m_n115);
    }

    void onClicked_m_n108()
    {
        (isOpen ? Room.m_close_the_right_cabinet : Room.m_open_the_right_cabinet).Play();
        isOpen = !isOpen;
    }

    void onClicked_m_n115() => isd = false;

    void onClicked_m_n116() => Step(Room.m_take_the_tiesi);

    void onClicked_m_n117()
    {
        if (isf) return;
        Step(Room.m_click_the_garbahe);
        isf = true;
    }

    void onClicked_m_n110() => ShowCloseUp(isb ? CloseUp.Bridged : isa ? CloseUp.Terminals : CloseUp.Cover);

    void onClicked_m_n122()
    {
        ShowCloseUp(CloseUp.None);
        if (isb) End(1, Room.m_the_baoxianxiang_fire_and_gameWin);
    }

    void onClicked_m_n112()
    {
        if (isg) return;
        isg = true;
        if (!isb) End(-1, Room.m_gameover2);
    }

    void onDropOn_m_n112(string arg1, string arg2)
    {
        if (arg1 == "n118") End(-1, Room.m_use_chuizi_to_break_the_door_and_gameover1);
    }

    void onDropOn_m_n114(string arg1, string arg2)
    {
        if (arg1 != "n115" || isc) return;
        StepKeepingItem(Room.m_use_tieqian_to_cut);
        Pickable(Room.m_n116);
        isc = true;
    }

    void onDropOn_m_n120(string arg1, string arg2)
    {
        if (arg1 is not ("n126" or "n115")) return;
        Room.m_sound.Play();
        ShowCloseUp(CloseUp.Terminals);
        isa = true;
    }

    void onDropOn_m_n124(string arg1, string arg2)
    {
        if (arg1 != "n116" || !isa) return;
        UseUpItem();
        ShowCloseUp(CloseUp.Bridged);
        isb = true;
        After(1, onClicked_m_n122);
    }
}
