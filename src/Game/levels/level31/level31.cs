using Level_31;

/// <summary>Smash the box for firewood, strike sparks with the awl, and take a torch to the web.</summary>
public sealed class level31 : LevelScript<UI_level, UI_content>
{
    bool isLeft; // the small, empty cabinet stands open
    bool isFire; // the campfire burns
    bool isOpen; // the hammer's cabinet stands open
    bool isTake; // never set: opening shows whatever is still inside
    bool Morefirewood; // the woodpile lies on the twigs

    public void Win() => Step(Room.m_take_a_torch_from_campfire);

    protected override void Wire()
    {
        Room.m_normal.Play();
        Pickable(Room.m_n73, Room.m_n75, Room.m_n69); // wood, awl, hammer
        TapTarget(Room.m_n63, onClicked_m_n63); // left cabinet
        TapTarget(Room.m_n62, onClicked_m_n62); // small cabinet
        TapTarget(Room.m_n88, onClicked_m_n88); // campfire
        TapTarget(Room.m_n84, onClicked_m_n84); // spider
        DropTarget(Room.m_n68, onDropOn_m_n68); // twigs
        DropTarget(Room.m_n61, onDropOn_m_n61); // the box: whole, dented, split
        DropTarget(Room.m_n76, onDropOn_m_n76);
        DropTarget(Room.m_n71, onDropOn_m_n71);
        DropTarget(Room.m_n66, onDropOn_m_n66); // stone
        WinsAt(Room.m_take_a_torch_from_campfire, "gameWin");
        LosesAt(Room.m_gamelose, "gameover");
    }

    void onClicked_m_n62()
    {
        (isLeft ? Room.m_n62.m_close : Room.m_n62.m_open).Play();
        isLeft = !isLeft;
    }

    void onClicked_m_n63() => Toggle(ref isOpen, isTake ? Room.m_open_the_left_cabinet_none : Room.m_open_the_left_cabinet_, Room.m_close_the_left_cabinet_);

    void onClicked_m_n88()
    {
        if (isFire) End(1, Room.m_take_a_torch_from_campfire);
    }

    void onClicked_m_n84()
    {
        Room.m_normal.Paused = true;
        End(-1, Room.m_gamelose);
    }

    void onDropOn_m_n61(string item, string target) => Blow(item, Room.m_break_the_wooden_box_part1);

    void onDropOn_m_n76(string item, string target) => Blow(item, Room.m_break_the_wooden_box_part2);

    void onDropOn_m_n71(string item, string target) => Blow(item, Room.m_break_the_wooden_box_part3);

    void onDropOn_m_n68(string item, string target)
    {
        if (item != "n73") return;
        Step(Room.m_put_the_much_wood_to_middle);
        Morefirewood = true;
    }

    void onDropOn_m_n66(string item, string target)
    {
        if (item != "n75") return;
        StepKeepingItem(Morefirewood ? Room.m_success_have_fire : Room.m_use_zhuizi_rub_the_stone_none_wood);
        isFire |= Morefirewood;
    }

    void Blow(string item, UiTransition blow)
    {
        if (item == "n69") StepKeepingItem(blow);
    }
}
