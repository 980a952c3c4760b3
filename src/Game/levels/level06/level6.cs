using Level_06;
using static LevelController;

/// <summary>The madman's sock, put into the vent, routs the guard. The hero needs the mask first.</summary>
public sealed class level6 : LevelScript<UI_level, UI_content>
{
    const float HintSeconds = 2;

    float tempTime; // seconds since the sock hint was last replayed
    bool isOPen; // the tall cabinet is open
    bool isSuo; // the padlock is off the medicine cabinet
    bool isSuccess; // the hero wears the mask
    bool isSuccess2; // the sock is in the vent
    bool isCut; // the madman's rope has been cut
    bool isd; // the door has been tapped
    bool isc; // the cabinet under the vent is open
    bool isb; // the medicine cabinet is open
    int isClickScene; // moves by an arrow since the rope was cut
    bool isTip; // the sock hint has started, and repeats

    public override void onSceneChanged() => Tip();

    protected override void Wire()
    {
        Step(Room.m_normal);
        Step(Room.m_sock_effect);
        Pickable(Room.m_n150, Room.m_n148);
        DropTarget(Room.m_n104, onDropOn_m_n104); // medicine cabinet
        DropTarget(Room.m_n120, onDropOn_m_n120_2); // madman
        DropTarget(Room.m_n152, onDropOn_m_n152); // vent
        DropTarget(Room.m_n79, onDropOn_m_n79); // hero
        TapTarget(Room.m_n104, onClicked_m_n104);
        TapTarget(Room.m_n116, onClicked_m_n116); // cabinet under the vent
        TapTarget(Room.m_n150, onClicked_m_n150); // mask
        TapTarget(Room.m_n95, onClicked_m_n95); // door
        TapTarget(Room.m_n146, onClicked_m_n146); // key
        TapTarget(Room.m_n139, onClicked_m_n139); // sock
        TapTarget(Room.m_n148, onClicked_m_n148); // scissors
        TapTarget(Room.m_n131, onClicked_m_n131); // tall cabinet
        LosesAt(Room.m_gameover1, "gameover1");
        LosesAt(Room.m_gameover2, "gameover2");
        LosesAt(Room.m_gameover3, "gameover3");
        WinsAt(Room.m_gameWin, "gameWin");
    }

    protected override void OnFrame()
    {
        tempTime += Clock.Delta;
        loop();
    }

    void loop()
    {
        if (tempTime <= HintSeconds || !isTip) return;
        Room.m_Tip_sock.Play();
        tempTime = 0;
    }

    void Tip()
    {
        if (isCut) isClickScene++;
        if (isClickScene <= 1) return;
        Room.m_Tip_sock.Play();
        isTip = true;
    }

    void onClicked_m_n146()
    {
        Step(Room.m_takekey);
        Pickable(Room.m_n146);
    }

    void onClicked_m_n104()
    {
        if (!isSuo) return;
        Toggle(ref isb, Room.m_opencabinet, Room.m_closecabinet);
        EngineLog.Info(isb ? "2" : "4");
    }

    void onClicked_m_n116() => Toggle(ref isc, Room.m_openrightcabinet, Room.m_closerightcabinet);

    void onClicked_m_n131()
    {
        (isOPen ? Room.m_n131.m_close : Room.m_n131.m_open).Play();
        isOPen = !isOPen;
    }

    void onClicked_m_n150() => Step(Room.m_take_the_kouzhao_from_chuansongdai);

    void onClicked_m_n139() => Step(Room.m_takethingvoice);

    /// <summary>A tap on the scissors does nothing beyond picking them up.</summary>
    void onClicked_m_n148() { }

    void onClicked_m_n95()
    {
        if (isd) return;
        isd = true;
        if (isSuccess && isSuccess2)
        {
            toMiddle();
            End(1, Room.m_gameWin);
        }
        else
        {
            End(-2, isSuccess ? Room.m_gameover3 : Room.m_gameover2);
        }
    }

    void onDropOn_m_n104(string arg1, string arg2)
    {
        if (arg1 != "n146") return;
        Step(Room.m_usekey);
        isSuo = true;
    }

    void onDropOn_m_n79(string arg1, string arg2)
    {
        if (arg1 != "n150") return;
        Step(Room.m_wearkouzhao);
        isSuccess = true;
    }

    void onDropOn_m_n120_2(string arg1, string arg2)
    {
        if (arg1 != "n148") return;
        Step(Room.m_cuttherope, 2); // the hero throws the scissors and walks back
        isCut = true;
        Pickable(Room.m_n139);
    }

    void onDropOn_m_n152(string arg1, string arg2)
    {
        if (arg1 != "n139") return;
        isSuccess2 = true;
        StepLockingInput(Room.m_putsock);
        if (!isSuccess)
        {
            After(1, Over);
            return;
        }

        Outu();
        After(0.1, toMiddle);
        After(2, aaaa);
    }

    /// <summary>The guard is taken ill.</summary>
    void Outu() => StepLockingInput(Room.m_baoan_outu);

    void toMiddle() => ForcePage(SceneType.onMiddle);

    /// <summary>The win that comes by itself.</summary>
    void aaaa()
    {
        if (!isd) End(1, Room.m_gameWin);
    }

    void Over()
    {
        if (End(-1, Room.m_gameover1)) toMiddle();
    }
}
