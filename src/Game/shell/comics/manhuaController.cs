using Quorel.Game;

/// <summary>Shows a page of the package "Comics" until its countdown ends or it is skipped.</summary>
public sealed class manhuaController : Behaviour
{
    const double SkipDelay = 3;

    /// <summary>The name of the page's component.</summary>
    public string Page = "";

    /// <summary>The level that follows; 0 for the menu.</summary>
    public int willGoToLevel;

    /// <summary>The seconds that are left. A negative number waits for the skip button.</summary>
    public int waitTime;

    /// <summary>The closing tune takes the place of the music.</summary>
    public bool musicend;

    /// <summary>The comic has been left.</summary>
    public bool isBreak;

    public UiComponent canvas = null!;
    public UiTextField timeBoard = null!;
    public UiButton btnSkip = null!;

    public void callback_skip()
    {
        canvas.Visible = false;
        isBreak = true;
        if (!GameController.inst.isFromStoryList && willGoToLevel != 0) GameController.inst.ChangeSceneToLevel($"{willGoToLevel}");
        else GameController.inst.ChangeSceneToMain();
    }

    protected override void OnWake()
    {
        canvas = Screens.PlaceAtBottom(UiPackage.Add("Comics").Build(Page));
        timeBoard = (UiTextField)canvas.Find("sheet.time")!;
        btnSkip = (UiButton)canvas.Find("sheet.skip")!;
        btnSkip.Tapped.Add(callback_skip);
    }

    protected override void OnFirstFrame()
    {
        timeBoard.Text = $"{waitTime}";
        if (musicend)
        {
            soundController.instance.StopBGM();
            soundController.instance.PlayingSound("Endstory");
        }
        MarkSeen();
        StartRoutine(Countdown());
        After(SkipDelay, () => btnSkip.Visible = true);
    }

    protected override void OnDestroyed() => canvas.RemoveUI();

    static void MarkSeen()
    {
        if (Scenes.Active == "ManHua01") Prefs.IsStory01Played = true;
        else if (Scenes.Active == "ManHua02") Prefs.IsStory02Played = true;
        else if (Scenes.Active == "Help") Prefs.IsHelpPlayed = true;
    }

    IEnumerable<Wait> Countdown()
    {
        if (waitTime < 0) yield break;
        do
        {
            yield return Wait.Seconds(1);
            if (isBreak) yield break;
            timeBoard.Text = $"{--waitTime}";
        }
        while (waitTime > 0);
        callback_skip();
    }
}
