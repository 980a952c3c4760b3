using Level_17;

/// <summary>The lost property store: goggles on, lights out, and the policeman is relieved of his torch and his key.</summary>
public sealed class level17 : LevelScript<UI_level, UI_content>
{
    bool isTorch; // the torch has been taken
    bool isOpen, isOpenR; // the left and the right cabinet stand open
    bool isBlack; // the cable is cut and the room is dark
    bool isWear; // the goggles are on
    bool isSuo; // the padlock has been opened for the win

    protected override void Wire()
    {
        Pickable(Room.m_n87, Room.m_n88); // goggles, pliers
        TapTarget(Room.m_n60, onClicked_m_n60); // left cabinet
        TapTarget(Room.m_n59, onClicked_m_n59); // right cabinet
        TapTarget(Room.m_police_key, onClicked_m_police_key);
        DropTarget(Room.m_n83, onDropOn_m_n83); // cable
        DropTarget(Room.m_n90, onDropOn_m_n90); // hero
        DropTarget(Room.m_n96, onDropOn_m_n96); // padlock
        DropTarget(Room.m_n57, onDropOn_m_n96); // door
        WinsAt(Room.m_use_the_key_to_open_gameWin, "gameWin");
        LosesAt(Room.m_cut_the_rope_gamelose1, "gameover1");
        LosesAt(Room.m_use_the_key_to_open_gamelose2, "gameover2");
        LosesAt(Room.m_gamelose3, "gameover3");
    }

    void onClicked_m_n60() => Toggle(ref isOpen, Room.m_open_the_left_cabinet, Room.m_close_the_left_cabinet);

    void onClicked_m_n59() => Toggle(ref isOpenR, Room.m_open_the_right_cabinet, Room.m_close_the_right_cabinet_);

    void onClicked_m_police_key()
    {
        if (!isBlack) End(-3, Room.m_gamelose3);
    }

    void onDropOn_m_n90(string arg1, string arg2)
    {
        if (arg1 != "n87") return;
        Step(Room.m_wear_the_yeshi);
        isWear = true;
    }

    void onDropOn_m_n83(string arg1, string arg2)
    {
        if (arg1 != "n88") return;
        if (!isWear)
        {
            End(-1, Room.m_cut_the_rope_gamelose1);
            return;
        }

        isBlack = true;
        Step(Room.m_cut_the_rope_after_wear_the_yeshi);
        Pickable(Room.m_police_key);
        Room.m_n94.Tapped.Add(TakeTorch);
    }

    void TakeTorch(EventContext tap)
    {
        isTorch = true;
        m_OnClickedCanPickedUp(tap);
    }

    void onDropOn_m_n96(string arg1, string arg2)
    {
        if (arg1 != "police key") return;
        if (!isTorch)
        {
            End(-2, Room.m_use_the_key_to_open_gamelose2);
            return;
        }

        End(1, Room.m_use_the_key_to_open_gameWin);
        isSuo = true;
    }
}
