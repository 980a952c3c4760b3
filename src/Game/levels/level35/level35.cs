using Level_35;
using static LevelController;

/// <summary>The laundry: a mended wire and running water put the guard out, and a rubber suit keeps the hero out of it.</summary>
public sealed class level35 : LevelScript<UI_level, UI_content>
{
    const int HeapTopplesAt = 3;

    bool isFix; // the wire has been taped
    bool isClick; // the water runs
    int Click = 1; // one more than the taps on the heap
    bool isWear; // the hero wears the rubber suit
    bool isDown; // the light switch is down, and the room dark
    bool unLock; // the padlock is off the cabinet

    protected override void Wire()
    {
        Pickable(Room.m_n114, Room.m_n108, Room.m_n126, Room.m_n63); // key, suit, tape, knife
        TapTarget(Room.m_n106, onClicked_m_n106); // cabinet
        TapTarget(Room.m_n105, onClicked_m_n105); // light switch
        TapTarget(Room.m_n109, onClicked_m_n109); // heap
        TapTarget(Room.m_n111, onClicked_m_n111); // water valve
        TapTarget(Room.m_n115, onClicked_m_n115); // red rays
        DropTarget(Room.m_n107, onDropOn_m_n107); // padlock
        DropTarget(Room.m_n77, onDropOn_m_n77); // hero
        DropTarget(Room.m_n102, onDropOn_m_n102); // broken wire
        DropTarget(Room.m_n59, onDropOn_m_n59); // lamp
        WinsAt(Room.m_wear_protect_clothes_and_safety_and_success, "gameWin");
        LosesAt(Room.m_click_the_red_wire_and_gamelose1, "gameover1");
        LosesAt(Room.m_use_knife_to_attack_the_wire_and_gamelose2, "gameover2");
        LosesAt(Room.m_wear_protect_clothes_and_click_the_key_but_gamelose3, "gameover3");
        LosesAt(Room.m_two_have_been_electricted, "gameover4");
    }

    void onClicked_m_n106()
    {
        if (unLock) Step(Room.m_open_the_cabinet);
    }

    void onClicked_m_n105() => Toggle(ref isDown, Room.m_open_the_electricity_switch, Room.m_close_the_electricity_switch);

    void onClicked_m_n109()
    {
        Step(Room.m_click_the_garbage);
        if (++Click == HeapTopplesAt) Step(Room.m_click_more_than_3times_garbage);
    }

    /// <summary>Water that comes after the repair gives the hero time to get clear, with or without the suit.</summary>
    void onClicked_m_n111()
    {
        if (!isClick) Step(Room.m_turn_the_water_switch);
        isClick = true;
        if (isFix) ElectrifyWater(heroIsSafe: true);
    }

    void onClicked_m_n115()
    {
        if (isWear) End(-3, Room.m_wear_protect_clothes_and_click_the_key_but_gamelose3);
        else End(-1, Room.m_click_the_red_wire_and_gamelose1);
    }

    void onDropOn_m_n107(string arg1, string arg2)
    {
        if (arg1 != "n114") return;
        Step(Room.m_use_key_to_open_the_cabinet, 1.5);
        unLock = true;
    }

    void onDropOn_m_n77(string arg1, string arg2)
    {
        if (arg1 != "n108") return;
        Step(Room.m_put_clothes_to_zhujue_wear);
        isWear = true;
    }

    void onDropOn_m_n102(string arg1, string arg2)
    {
        if (arg1 != "n126") return;
        Step(Room.m_use_tape_to_reapir_the_wire);
        isFix = true;
        if (isClick) ElectrifyWater(heroIsSafe: isWear);
    }

    void onDropOn_m_n59(string arg1, string arg2)
    {
        if (arg1 == "n63") End(-2, Room.m_use_knife_to_attack_the_wire_and_gamelose2);
    }

    void ElectrifyWater(bool heroIsSafe)
    {
        Step(Room.m_water_have_electricity);
        var started = heroIsSafe
            ? End(1, Room.m_wear_protect_clothes_and_safety_and_success)
            : End(-4, Room.m_two_have_been_electricted);
        if (started) ForcePage(SceneType.onMiddle);
    }
}
