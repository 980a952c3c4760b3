using Level_32;
using static LevelController;

/// <summary>The crack over the door hides a lighter; the lighter clears the web; three blows open the wall behind it.</summary>
public sealed class level32 : LevelScript<UI_level, UI_content>
{
    const string Hammer = "n72", Lighter = "n81";

    bool isOpen; // the cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside

    protected override void Wire()
    {
        Pickable(Room.m_n72, Room.m_n81);
        TapTarget(Room.m_n80, onClicked_m_n80); // cabinet
        TapTarget(Room.m_n75, onClicked_m_n75); // spider
        DropTarget(Room.m_n68, onDropOn_m_n68); // false crack
        DropTarget(Room.m_n79, onDropOn_m_n79); // web
        DropTarget(Room.m_n67, onDropOn_m_n67); // campfire
        DropTarget(Room.m_n61, onDropOn_m_n61); // the mark: whole, cracked, gaping
        DropTarget(Room.m_n60, onDropOn_m_n60);
        DropTarget(Room.m_n96, onDropOn_m_n96);
        WinsAt(Room.m_break_the_target_part3_and_gameWin, "gameWin");
        LosesAt(Room.m_fire_the_campfire_but_gamelose, "gameover1");
        LosesAt(Room.m_bitter_by_spider_gamelose2, "gameover2");
    }

    void onClicked_m_n80() => Toggle(ref isOpen, isTake ? Room.m_open_the_right_cabinet_none : Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet);

    void onClicked_m_n75()
    {
        Timer.Schedule(this, 1.5f, () => ForcePage(SceneType.onMiddle));
        End(-2, Room.m_bitter_by_spider_gamelose2);
    }

    void onDropOn_m_n68(string item, string target)
    {
        if (item == Hammer) StepKeepingItem(Room.m_break_the_door_up_fissure);
    }

    void onDropOn_m_n61(string item, string target)
    {
        if (item == Hammer) StepKeepingItem(Room.m_break_the_target_part1);
    }

    void onDropOn_m_n60(string item, string target)
    {
        if (item == Hammer) StepKeepingItem(Room.m_break_the_target_part2);
    }

    void onDropOn_m_n96(string item, string target)
    {
        if (item == Hammer) End(1, Room.m_break_the_target_part3_and_gameWin);
    }

    void onDropOn_m_n79(string item, string target)
    {
        if (item == Lighter) Step(Room.m_fire_the_left_wang);
    }

    void onDropOn_m_n67(string item, string target)
    {
        if (item == Lighter) End(-1, Room.m_fire_the_campfire_but_gamelose);
    }
}
