using Level_40;

/// <summary>The last room. The webs open the safe, the book holds a hammer good for two blows, and soap does the rest.</summary>
public sealed class level40 : LevelScript<UI_level, UI_content>
{
    bool isSoap; // the hero is lathered
    bool isTrue; // the first blow has been struck, and the hammer sent on its rebound
    int click3, click2, click1; // the digits on the wheels

    protected override void Wire()
    {
        Step(Room.m_spider_running);
        Pickable(Room.m_n62, Room.m_n76); // hammer, soap
        TapTarget(Room.m_n66, onClicked_m_n66); // safe
        TapTarget(Room.m_n79.m_n6, onClicked_m_n79_m_n6); // its panel: close, open, wheels
        TapTarget(Room.m_n79.m_n5, onClicked_m_n79_m_n5);
        TapTarget(Room.m_n79.m_code1, onClicked_m_n79_m_code1);
        TapTarget(Room.m_n79.m_code2, onClicked_m_n79_m_code2);
        TapTarget(Room.m_n79.m_code3, onClicked_m_n79_m_code3);
        TapTarget(Room.m_n68, onClicked_m_n68); // the book, shut and open
        TapTarget(Room.m_n60, onClicked_m_n60);
        TapTarget(Room.m_n59, onClicked_m_n59); // cave
        TapTarget(Room.m_n57, onClicked_m_n57); // door
        DropTarget(Room.m_n73, onDropOn_m_n73); // the washstand's crack
        DropTarget(Room.m_n70, onDropOn_m_n70); // the wall's crack
        DropTarget(Room.m_n81, onDropOn_m_n81); // hero
        WinsAt(Room.m_escape_success_and_gameWin, "gameWin");
        LosesAt(Room.m_click_the_door_gamelose1, "gameover1");
        LosesAt(Room.m_click_the_wall_but_not_feizao_gamelose2, "gameover2");
    }

    void onClicked_m_n66() => Room.m_baoxianxiangUI.Page = 1;

    void onClicked_m_n79_m_code1() => TurnWheel(Room.m_n79.m_code1, ref click1);

    void onClicked_m_n79_m_code2() => TurnWheel(Room.m_n79.m_code2, ref click2);

    void onClicked_m_n79_m_code3() => TurnWheel(Room.m_n79.m_code3, ref click3);

    void onClicked_m_n79_m_n5()
    {
        bool right = (click1, click2, click3) == (1, 7, 3);
        if (right) Room.m_baoxianxiangUI.Page = 0;
        Step(right ? Room.m_open_the_baoxianxiang : Room.m_open_fault);
    }

    void onClicked_m_n79_m_n6()
    {
        Step(Room.m_close_voice);
        Room.m_baoxianxiangUI.Page = 0;
    }

    void onClicked_m_n68() => Room.m_Bookcontent.Page = 1;

    void onClicked_m_n60() => Room.m_Bookcontent.Page = 0;

    void onClicked_m_n59()
    {
        if (isSoap) End(1, Room.m_escape_success_and_gameWin);
        else End(-2, Room.m_click_the_wall_but_not_feizao_gamelose2);
    }

    void onClicked_m_n57() => End(-1, Room.m_click_the_door_gamelose1);

    void onDropOn_m_n70(string item, string target) => Blow(item, Room.m_use_chuizi_to_the_wall);

    void onDropOn_m_n73(string item, string target) => Blow(item, Room.m_use_chuizi_to_break_the_xishoutai);

    void onDropOn_m_n81(string item, string target)
    {
        if (item != "n76") return;
        Step(Room.m_take_the_soap_from_xishoutai);
        Step(Room.m_use_soap);
        isSoap = true;
    }

    void Blow(string item, UiTransition blow)
    {
        if (item is not ("n62" or "n87")) return;
        Step(blow);
        Play(isTrue ? "snap" : "aftermath"); // he puts the hammer away, or is left holding its handle
        if (!isTrue) After(2.76, chuizi);
        isTrue = true;
    }

    void chuizi()
    {
        if (HasEnded) return; // he went for the hole before putting the hammer away: it goes in with him
        Pickable(Room.m_n87);
        SimulateTap(Room.m_n87);
    }
}
