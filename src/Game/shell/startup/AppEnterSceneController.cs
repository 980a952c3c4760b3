using Quorel.Game;
using UIMaplet;

/// <summary>Starts the game: the packages, the logo, the touch ripple, the stored progress and the way to the menu.</summary>
public sealed class AppEnterSceneController : Behaviour
{
    const int RippleOrder = 301;

    static readonly PerRun<AppEnterSceneController> woken = new();

    /// <summary>Every level button shows as open.</summary>
    public bool IsOpenAll;

    /// <summary>All that is stored is deleted at the start.</summary>
    public bool needClear;

    /// <summary>What the about page's link button opens. While it is empty there is no such button.</summary>
    public string SocialLink = "";

    public UI_UILogo? m_UI_UILogo;

    /// <summary>It outlasts its scene, as the holder of the settings above.</summary>
    public static AppEnterSceneController Instance => woken.Value;

    public void ClickScreen(EventContext tap)
    {
        var root = UiRoot.Instance;
        var ripple = UI_ClickUI.CreateInstance();
        ripple.SortingOrder = RippleOrder;
        ripple.Touchable = false;
        root.AddChild(ripple);
        ripple.X = root.Pointer.Position.X - ripple.Width / 2;
        ripple.Y = root.Pointer.Position.Y - ripple.Height / 2;
        ripple.m_dianji_ani.Play(ripple.Dispose);
    }

    protected override void OnWake()
    {
        woken.Value = this;
        Packages.AddAll();
    }

    protected override void OnFirstFrame()
    {
        App.MultiTouch = false;
        App.FrameRate = 60;

        m_UI_UILogo = Screens.Place(UI_UILogo.CreateInstance());
        UiRoot.Instance.Tapped.Set(ClickScreen);
        m_UI_UILogo.m_LabelVersionNumber.Text = "v " + App.Version;
        new Sequence().Wait(0.5).Then(GameController.inst.ChangeSceneToMain).Wait(0.5).Then(m_UI_UILogo.RemoveUI);
        After(0.1, Packages.KeepDialogsReady); // once the logo has been drawn

        if (needClear) Runtime.Store.DeleteAll();
        DataController.inst.InitGame(Prefs.InitState);
    }
}
