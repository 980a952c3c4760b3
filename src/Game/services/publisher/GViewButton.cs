using Quorel.Game;
using SkiaSharp;

/// <summary>One picture of the cross-promotion panel. It appears when its picture has come, and a tap opens its link.</summary>
public sealed class GViewButton : Behaviour
{
    public const int BaseWidth = 800;

    /// <summary>A picture is kept no larger than it is shown: <see cref="BaseWidth"/> wide, and at most twice as tall.</summary>
    public static readonly SKSizeI PictureSize = new(BaseWidth, 2 * BaseWidth);

    static readonly float invertTime = 0.5f; // the least time between two taps that count

    public UiLoader webTexture = null!;
    public string pUrl = "", textureUrl = "";
    public bool IsClickable;

    float lastTime; // of the last tap that counted

    internal UiComponent View { get; private set; } = null!;

    public void HttpFetch(SimpleWebview.WebAdInfo.AdItem item)
    {
        textureUrl = item.Image;
        TavroAdAdc.HTTPFetchTexture(Owner, item.Image, Show, _ => { });

        void Show(SceneObject parent, SKImage texture)
        {
            if (IsDestroyed)
            {
                texture.Dispose();
                return;
            }
            SetWebData(texture, item.Link);
            View.Visible = true;
        }
    }

    /// <summary>Takes the texture as its own, and shows it <see cref="BaseWidth"/> wide.</summary>
    public void SetWebData(SKImage texture, string clickUrl)
    {
        webTexture.Texture = texture;
        View.Size = webTexture.Size = new(BaseWidth, texture.Width == 0 ? 0 : texture.Height * BaseWidth / texture.Width);
        View.Child("border")!.Size = View.Size;
        pUrl = clickUrl;
    }

    public void OnPointerClick()
    {
        if (Clock.Time - lastTime < invertTime) return;
        lastTime = (float)Clock.Time;
        if (string.IsNullOrEmpty(pUrl) || !IsClickable)
            EngineLog.Info($"Open http Url OnPointerClick, args:pUrl->{pUrl}, IsClickable->{IsClickable}");
        else if (LinkPolicy.IsAllowed(pUrl))
            SimpleWebview.openHPLink(pUrl);
    }

    /// <summary>Makes the behaviour of an item's view, and hides the view.</summary>
    internal static GViewButton For(UiComponent view)
    {
        var button = new SceneObject(view.Name).Add<GViewButton>();
        button.Owner.KeepAcrossScenes();
        button.View = view;
        button.webTexture = (UiLoader)view.Child("picture")!;
        view.Visible = false;
        view.Tapped.Add(button.OnPointerClick);
        return button;
    }

    /// <summary>Another hidden button like this one, without a picture or a link.</summary>
    internal GViewButton Copy(string name)
    {
        var view = View.MakeAnother();
        view.Name = name;
        return For(view);
    }

    protected override void OnDestroyed()
    {
        View.Dispose();
        webTexture.Texture?.Dispose();
    }
}
