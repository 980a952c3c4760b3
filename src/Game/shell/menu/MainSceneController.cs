/*
 * Builds the main screen, wires its buttons and opens the other screens over it. OnWake adds the
 * UI packages, the first frame runs Init, and OnDestroyed takes the screens down. Each opener
 * keeps its newest screen in a field, through which the language switch, the return from the
 * endings and the teardown reach it. Closing a screen does not clear its field, so a field that is
 * set does not mean that the screen is showing.
 */
using Quorel.Game;
using UIMaplet;

/// <summary>The main menu and the screens that open from it. The chapters and their level buttons are in a file of their own.</summary>
public sealed partial class MainSceneController : Behaviour
{
    const int HighestInterstitialDraw = 30; // of 0 to 99, on leaving the endings screen
    const double OneFrame = 0.016;

    public UI_UIMain m_UI_UIMain = null!;
    public UI_UIAchievement? m_UI_UIAchievement;
    public UI_UISeting? m_UI_UISeting;
    public UI_UIStorys? m_UI_UIStorys;
    public UI_UIAbout? m_UI_UIAbout;
    public UI_UILanguage? m_UI_UILanguage;
    public UI_UIMoreGame? UI_moreGame;
    public UiList? moreGamesList;

    /// <summary>
    /// The main screen has to be placed first, because the calls after it reach their controls
    /// through m_UI_UIMain. A menu entered after leaving a level goes straight to that level's
    /// chapter.
    /// </summary>
    public void Init()
    {
        m_UI_UIMain = Screens.PlaceAtBottom(UI_UIMain.CreateInstance());
        soundController.instance.PlayBGM();

        BindButtons();
        initLevelItems();
        itemStateUpdate();
        updateRedPoint();
        m_UI_UIMain.m_n155.Init();
        if (DataController.inst.isBack) ReopenChapter();

        adController.instance.request_banner();
        // With nothing stored, isFirstLand stores the language current at that moment and returns
        // true, and only then is the device's language taken. Once a choice is stored, this does
        // nothing.
        if (Language.Instance.isFirstLand(true)) Language.Instance.SetDefaultLanguage();
        m_UI_UIMain.m_t3.Play();
    }

    /// <summary>
    /// Wins and failures carry different marks and are counted apart, then added: two new wins and
    /// one new failure show 3.
    /// </summary>
    public void updateRedPoint() => m_UI_UIMain.m_RedPointTip.ShowCount(
        DataController.inst.CountNewEndings(DataController.NewWin) + DataController.inst.CountNewEndings(DataController.NewFailure));

    /// <summary>
    /// The screen is placed empty with the wait pane over it; startLoad fills it a frame later, so
    /// nothing here may rely on its contents.
    /// </summary>
    public void OnBtnAchieveCallback()
    {
        m_UI_UIAchievement = Screens.Place(UI_UIAchievement.CreateInstance(), nameof(UI_UIAchievement));
        m_UI_UIAchievement.m_btnReturn.Tapped.Add(OnBtnReturnCallback);
        LoadingCanvasController.instance.showLoading();
        StartRoutine(startLoad(m_UI_UIAchievement));
    }

    public void OnBtnReturnCallback()
    {
        // Counts again because the marks of new endings may have changed while the endings screen
        // was open.
        updateRedPoint();
        m_UI_UIAchievement?.RemoveUI();
        // The roll gives 0 to 99 and the bound itself counts, so 31 of the 100 values, 0 to 30,
        // request an interstitial.
        if (Dice.Roll(0, 100) <= HighestInterstitialDraw) adController.instance.request_intel();
    }

    public void OnBtnSettingCallback() => ShowSetting();

    /// <summary>
    /// Builds a new settings screen at each call, also when the language menu hands back to it, so
    /// nothing carries over from the one removed.
    /// </summary>
    public void ShowSetting()
    {
        var settings = m_UI_UISeting = Screens.Place(UI_UISeting.CreateInstance());
        settings.Init();
        settings.m_btnClose.Tapped.Add(settings.RemoveUI);
        settings.m_n99.Touchable = true;
        settings.m_n99.Tapped.Add(BtnShowLangauge);
    }

    /// <summary>The language menu takes the place of the settings, which come back if it is closed without a choice.</summary>
    public void BtnShowLangauge()
    {
        ShowLanguageMenu(closed: ShowSetting);
        m_UI_UISeting?.RemoveUI();
    }

    /// <summary>The language menu on its own.</summary>
    public void OnBtnLenguageClick() => ShowLanguageMenu(closed: null);

    public void OnBtnLanguageCallback() => m_UI_UIMain.m_language.m_LanguageCtrl.Page = 1;

    public void OnBtnLanguageCloseCallback() => m_UI_UIMain.m_language.m_LanguageCtrl.Page = 0;

    /// <summary>An item of either language list was tapped.</summary>
    public void OnLanguageSet(EventContext tap)
    {
        // The item's position is used as the index into Language.languages, so both language lists
        // have to keep that order.
        int index = ((UiList)tap.sender).IndexOf((UiObject)tap.Data!);
        m_UI_UILanguage?.RemoveUI();
        // LoadLanguageText reloads the main packages and enters the menu anew, and leaves the
        // removal of the main screen to its caller, so this has to come first.
        m_UI_UIMain.RemoveUI();
        Language.Instance.LoadLanguageText(index);
    }

    public void OnBtnMoreGameCallback() => m_UI_UIMain.m_moreGames.Open(BoxSet);

    public void OnBtnMoreGameCloseCallback() => m_UI_UIMain.m_moreGames.Close();

    /// <summary>A recommended game was tapped.</summary>
    public void BoxSet(EventContext tap) => m_UI_UIMain.m_moreGames.OpenTappedLink(tap);

    public void OnBtnAboutCallback()
    {
        string link = AppEnterSceneController.Instance.SocialLink;
        var about = m_UI_UIAbout = Screens.Place(UI_UIAbout.CreateInstance());
        about.m_btnNo.Tapped.Add(about.RemoveUI);
        // An empty link hides the button, so its handler is reached only with a link to open.
        about.m_n69.Visible = link != "";
        about.m_n69.Tapped.Add(() => App.OpenLink(link));
    }

    /// <summary>Opens the story list. The menu has no button for it.</summary>
    public void OnBtnStoryCallback()
    {
        var stories = m_UI_UIStorys = Screens.Place(UI_UIStorys.CreateInstance());
        stories.Init();
        stories.m_btnClose.Tapped.Add(stories.RemoveUI);
    }

    /// <summary>
    /// Has to happen before Init, which creates the main screen from these packages.
    /// </summary>
    protected override void OnWake() => Packages.AddMain();

    protected override void OnFirstFrame() => Init();

    protected override void OnDestroyed()
    {
        // Some of these may have been closed already and others never opened. The null check
        // covers the latter; for the former, RemoveUI has to bear a second call.
        UiComponent?[] screens = [m_UI_UIMain, m_UI_UIAchievement, m_UI_UISeting, m_UI_UIStorys, m_UI_UIAbout, m_UI_UILanguage];
        foreach (var screen in screens) screen?.RemoveUI();
    }

    void BindButtons()
    {
        var main = m_UI_UIMain;
        main.m_btnSetting.Tapped.Add(OnBtnSettingCallback);
        main.m_btnAbout.Tapped.Add(OnBtnAboutCallback);
        main.m_btnReturn1.Tapped.Add(() => main.m_t13.Play());
        main.m_btnStart.Tapped.Add(OnBtnStartCallback);
        main.m_btnAchieve.Tapped.Add(OnBtnAchieveCallback);
        main.m_btnStartChapter1.Tapped.Add(OnClickedChapter);
        main.m_btnStartChapter2.Tapped.Add(OnClickedChapter2);
        main.m_btnLanguage.Tapped.Add(OnBtnLanguageCallback);
        main.m_language.m_btnClose.Tapped.Add(OnBtnLanguageCloseCallback);
        main.m_language.m_n53.ItemTapped.Add(OnLanguageSet);
        Language.Instance.SetNamesInTheirFaces(main.m_language.m_n53);
        main.m_btnHowToPlay.Tapped.Add(OnBtnMoreGameCallback);
        main.m_moreGames.m_btnClose.Tapped.Add(OnBtnMoreGameCloseCallback);
        moreGamesList = main.m_moreGames.m_n53;
    }

    /// <summary>
    /// The close handler holds its own menu rather than the field, so it removes the right one even
    /// if the field has moved on. It runs closed after the removal; choosing a language goes
    /// through OnLanguageSet and does not run it.
    /// </summary>
    void ShowLanguageMenu(Action? closed)
    {
        var menu = m_UI_UILanguage = Screens.Place(UI_UILanguage.CreateInstance());
        menu.m_LanguageCtrl.Page = 1;
        menu.m_n53.ItemTapped.Add(OnLanguageSet);
        Language.Instance.SetNamesInTheirFaces(menu.m_n53);
        menu.m_btnClose.Tapped.Add(() =>
        {
            menu.RemoveUI();
            closed?.Invoke();
        });
    }

    /// <summary>Lets the wait pane be drawn before the endings are filled in.</summary>
    static IEnumerable<Wait> startLoad(UI_UIAchievement endings)
    {
        yield return Wait.Seconds(OneFrame);
        endings.Init();
        // Gives the filled screen a frame before the pane goes, so the player does not see it half
        // built.
        yield return Wait.Seconds(OneFrame);
        LoadingCanvasController.instance.hideLoading();
    }
}
