using Level_01;
using static LevelController;

/// <summary>The tutorial: five hints lead to the hammer, and the hammer breaks the door.</summary>
public sealed class level1 : LevelScript<UI_level, UI_content>
{
    bool isClickBox; // the box has been tapped; it takes no taps
    bool isb; // never set
    bool isOpen1Up, isOpen1Down; // the doors of the left cabinet are open
    bool isOpenUp, isOpenDown; // the doors of the right cabinet are open
    bool isa; // the hammer has broken the door
    bool isTip2; // the hand has pointed at the right cabinet
    bool isTip3; // the hand has pointed at the hammer, which can now be taken
    bool isTip4; // the hammer has been tapped

    public override void onSceneChanged()
    {
        var move = m_LevelController.mSceneChangeType;
        if (move == SceneChangeType.MiddleToRight && !isTip3)
        {
            Hide(Room.m_n79, Room.m_n80);
            Room.m_Tip2.Play();
            isTip2 = true;
        }
        else if (move == SceneChangeType.RightToMiddle && isTip4)
        {
            Hide(Room.m_n84, Room.m_n85);
            Room.m_Tip5.Play();
        }
    }

    protected override void Wire()
    {
        Room.m_Tip1.Play();
        Pickable(Room.m_n58); // broom
        Room.m_n93.Tapped.Add(TakeHammer);
        DropTarget(Room.m_n57, onDropOn_m_n57); // door
        TapTarget(Room.m_n57, onClicked_m_n57);
        TapTarget(Room.m_n56.m_Up, onClicked_m_btnguizi_1); // left cabinet
        TapTarget(Room.m_n56.m_Down, onClicked_m_btnguizi_2);
        TapTarget(Room.m_n61.m_Up, onClicked_m_btnguizi2_1); // right cabinet
        TapTarget(Room.m_n61.m_Down, onClicked_m_btnguizi2_2);
        WinsAt(Room.m_escape_success, "gamewin");
        LosesAt(Room.m_escape_fail, "gameover");
    }

    void TakeHammer(EventContext tap)
    {
        if (!isTip3) return;
        Hide(Room.m_n86, Room.m_n87);
        Room.m_Tip4.Play();
        isTip4 = true;
        m_OnClickedCanPickedUp(tap);
    }

    void onClicked_m_btnguizi_1() => Toggle(ref isOpen1Up, Room.m_n56.m_openup, Room.m_n56.m_closeup);

    void onClicked_m_btnguizi_2() => Toggle(ref isOpen1Down, Room.m_n56.m_opendown, Room.m_n56.m_closedown);

    void onClicked_m_btnguizi2_1() => Toggle(ref isOpenUp, Room.m_n61.m_openup, Room.m_n61.m_closeup);

    /// <summary>The door behind which the hammer lies.</summary>
    void onClicked_m_btnguizi2_2()
    {
        isOpenDown = !isOpenDown;
        if (!isOpenDown)
        {
            Room.m_n61.m_closedown.Play();
            Room.m_close_the_right_cabinet_down.Play();
            return;
        }

        Room.m_n61.m_opendown.Play();
        if (isTip4) return;
        Step(Room.m_t21);
        if (!isTip2) return;
        Hide(Room.m_n82, Room.m_n83);
        Room.m_Tip3.Play();
        isTip3 = true;
    }

    void onClicked_m_n60() => isClickBox = true;

    void onClicked_m_n57()
    {
        if (!isa) End(-1, Room.m_escape_fail);
    }

    void onDropOn_m_n57(string arg1, string arg2)
    {
        if (arg1 == "n58") Play("broom_on_door"); // a broom sweeps, it does not break: it flies back
        if (arg1 != "n93") return;
        Hide(Room.m_n77, Room.m_n90, Room.m_n91, Room.m_n92);
        Step(Room.m_use_chuizi_to_break_the_door);
        After(3, GameWin);
        isa = true;
    }

    void GameWin() => End(1, Room.m_escape_success);
}
