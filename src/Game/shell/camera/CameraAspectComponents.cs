using SkiaSharp;

/// <summary>Narrows its object's camera to the shape of the design, which leaves bars on two sides, and then removes itself.</summary>
public sealed class CameraAspectComponents : Behaviour
{
    public float _sizeH = UiRoot.FrameHeight, _sizeW = UiRoot.FrameWidth;

    protected override void OnWake()
    {
        var camera = Owner.Get<Camera>()!;
        float design = _sizeH / _sizeW, screen = (float)App.Screen.Height / App.Screen.Width;
        if (design > screen) camera.Viewport = SKRect.Create(Bar(screen / design), 0, Rounded(screen / design), 1);
        else if (design < screen) camera.Viewport = SKRect.Create(0, Bar(design / screen), 1, Rounded(design / screen));
        Destroy();
    }

    static float Bar(float shareUsed) => Rounded((1 - shareUsed) / 2);

    static float Rounded(float share) => (float)Math.Round(share, 2, MidpointRounding.ToEven);
}
