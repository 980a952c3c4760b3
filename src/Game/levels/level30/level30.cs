/*
 * Sets up a room where the player must turn a lighter into a burning brand and use it on the web.
 * Dropping the lighter on the logs starts a timed chain, Fire and then selfClick, which ends in a
 * simulated tap on the brand. The brand on the web wins; the lighter there, or a tap on the spider
 * or the logs, loses.
 */
using Level_30;
using static LevelController;

/// <summary>A lighter only annoys the spiders; a brand from the campfire sends them packing.</summary>
public sealed class level30 : LevelScript<UI_level, UI_content>
{
    const string Lighter = "n74", Brand = "n82";

    bool isOpen; // the cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside

    protected override void Wire()
    {
        Pickable(Room.m_n74, Room.m_n82);
        TapTarget(Room.m_n69, onClicked_m_n69); // cabinet
        TapTarget(Room.m_n81, onClicked_m_n81); // spider
        TapTarget(Room.m_n75, onClicked_m_n75); // logs
        DropTarget(Room.m_n75, onDropOn_m_n75);
        DropTarget(Room.m_n62, onDropOn_m_n62); // web
        WinsAt(Room.m_take_fire_break_the_door_and_gameWin, "gameWin");
        LosesAt(Room.m_gamelose1, "gameover1");
        LosesAt(Room.m_gamelose2, "gameover2");
        LosesAt(Room.m_gamelose3, "gameover3");
    }

    void onClicked_m_n69() => Toggle(ref isOpen, isTake ? Room.m_open_the_left_cabint_none : Room.m_open_the_left_cabinet, Room.m_close_the_left_cabint);

    void onClicked_m_n81()
    {
        // The page changes only if this tap really started the ending.
        if (End(-1, Room.m_gamelose1)) After(1.8, SceneToMiddle);
    }

    void onClicked_m_n75()
    {
        if (End(-3, Room.m_gamelose3)) After(0.5, SceneToMiddle);
    }

    void onDropOn_m_n75(string item, string target)
    {
        if (item != Lighter) return;
        Step(Room.m_put__the_fire_machine_to_campfire);
        After(2, Fire);
    }

    void onDropOn_m_n62(string item, string target)
    {
        if (item == Brand) End(1, Room.m_take_fire_break_the_door_and_gameWin);
        else if (item == Lighter) End(-2, Room.m_gamelose2);
    }

    void Fire()
    {
        Step(Room.m_take_fire_important_from_camp);
        After(1, selfClick);
    }

    void selfClick()
    {
        // This runs three seconds after the drop (2 + 1), and a tap on the spider or the logs may
        // have ended the level meanwhile.
        if (!HasEnded) SimulateTap(Room.m_n82);
    }

    void SceneToMiddle() => ForcePage(SceneType.onMiddle);
}
