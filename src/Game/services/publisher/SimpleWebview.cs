/// <summary>The cross-promotion panel: a picture button for each item of the publisher's list. It closes itself when there is none.</summary>
public sealed partial class SimpleWebview : Behaviour
{
    public const int CurrentVersionCode = 2;
    public const string LinkOpenerClass = "com.brisel.nimbra_payment_java.Orvanth";

    const int PanelOrder = 10_000, ItemGap = 40;

    public UiComponent WebviewCanvas = null!, ItemContents = null!;
    public UiButton CloseButton = null!;

    /// <summary>The panel's own camera. Its canvas lies on the UI root, and is not drawn through it.</summary>
    public Camera WebviewCamera = null!;

    /// <summary>The button of which every item gets a copy. It is never shown itself.</summary>
    public GViewButton ItemSample = null!;

    /// <summary>The address of the list, once it has loaded.</summary>
    public string Url = "";

    readonly List<GViewButton> viewButtons = [];
    bool isClickable, isClicked; // the panel may be closed; it has been
    Action? onCloseEvent;

    public static bool IsLandscape() => App.Screen.Height < App.Screen.Width;

    public static string GetRuntimePlatform() => App.Platform == Platform.Android ? "android" : "ios";

    /// <summary>Opens the panel on the publisher's list for an app. Without a publisher it counts as closed at once.</summary>
    public static void ShowWebviewInformation(string packageName, string? channelName, Platform platform, Action? onClose)
    {
        if (TavroAdAdc.SiteRoot == "") onClose?.Invoke();
        else ShowWebviewInformation(TavroAdAdc.AdInfoUrl(platform, packageName, channelName, CurrentVersionCode), onClose);
    }

    public static void ShowWebviewInformation(string url, Action? onClose)
    {
        if (!QXCoreUtils.GetGameConf().ShowTavroAd)
        {
            onClose?.Invoke();
            return;
        }
        new SceneObject("QXWebviewInformation").KeepAcrossScenes();
        var panel = new SceneObject("WebviewPanel").Add<SimpleWebview>();
        panel.SetOnCloseListener(onClose);
        panel.ShowWebview(url, IsLandscape());
    }

    public static void openHPLink(string url)
    {
        try
        {
            if (App.Platform == Platform.Editor) App.OpenLink(url);
            else new PhoneClass(LinkOpenerClass).CallStatic("OpenHpLink", url);
        }
        catch (Exception error)
        {
            EngineLog.Info("[SimpleWebview] openHPLink: call method error.");
            EngineLog.Error(error.StackTrace ?? "");
        }
    }

    public void SetOnCloseListener(Action? onClose) => onCloseEvent = onClose;

    protected override void OnWake()
    {
        Owner.KeepAcrossScenes();
        var package = UiPackage.Add("QXWebview");
        WebviewCamera = Owner.Add<Camera>();
        WebviewCanvas = package.Build("WebviewPanel" + (IsLandscape() ? "_landscape" : "_portrait"));
        ItemSample = GViewButton.For(package.Build("item"));
        ItemContents = (UiComponent)WebviewCanvas.Find("list.contents")!;
        CloseButton = (UiButton)WebviewCanvas.Child("close")!;
        CloseButton.Tapped.Add(Close);

        // Until the list has come, the panel is unseen and lets the pointer through.
        (WebviewCanvas.Alpha, WebviewCanvas.Touchable) = (0, false);
        (WebviewCanvas.SortingOrder, WebviewCanvas.RealTime) = (PanelOrder, true);
        UiRoot.Instance.AddChild(WebviewCanvas);
    }

    protected override void OnDestroyed()
    {
        foreach (var button in viewButtons.Append(ItemSample)) button.Owner.Destroy();
        WebviewCanvas.Dispose();
    }

    void ShowWebview(string url, bool landscape)
    {
        if (!App.NetworkReachable) GiveUp($"Application NetworkReachability.NotReachable {url} skip loading");
        else TavroAdAdc.HTTPReqJson(url, Fill, _ => Fail());

        void Fill(string reply)
        {
            if (!TryAddButtons(reply, columns: landscape ? 2 : 1))
            {
                Fail();
                return;
            }
            Url = url;
            StartRoutine(Appear());
        }

        void Fail() => GiveUp($"Url is not reachable {url} skip loading");
    }

    bool TryAddButtons(string reply, int columns)
    {
        try
        {
            foreach (var item in TavroAdMsgParser.ParseJson(reply).Items)
            {
                var button = ItemSample.Copy("[WebBtn]" + item.Link);
                button.View.EventVisableChange = _ => Arrange(columns);
                ItemContents.AddChild(button.View);
                viewButtons.Add(button);
                button.HttpFetch(item);
            }
            return viewButtons.Count > 0;
        }
        catch (Exception error)
        {
            EngineLog.Error(error.Message);
            return false;
        }
    }

    IEnumerable<Wait> Appear()
    {
        WebviewCanvas.Touchable = true;
        WebviewCanvas.Timeline("createDialog")!.Play();
        yield return Wait.RealSeconds(0.2);
        isClickable = true;
        foreach (var button in viewButtons) button.IsClickable = true;
    }

    /// <summary>Sets the buttons whose pictures have come in rows, each as high as its highest picture.</summary>
    void Arrange(int columns)
    {
        const int Pitch = GViewButton.BaseWidth + ItemGap;
        float top = 0;
        foreach (var row in ItemContents.Children.Where(view => view.Visible).Chunk(columns))
        {
            for (int column = 0; column < row.Length; column++) row[column].Position = new(column * Pitch, top);
            top += row.Max(view => view.Height) + ItemGap;
        }
        ((UiList)ItemContents.Parent!).Cell = new(0, top);
    }

    void GiveUp(string reason)
    {
        EngineLog.Error(reason);
        isClickable = true;
        Close();
    }

    void Close()
    {
        if (!isClickable || isClicked) return;
        isClicked = true;
        if (onCloseEvent is not null) EngineLog.Guard(onCloseEvent);
        isClickable = false;
        Owner.Destroy();
    }
}
