using SkiaSharp;

/// <summary>On a screen narrower than the design, makes its object's camera see the design's whole width.</summary>
public sealed class CameraAspectComponents2 : Behaviour
{
    public int MaxDesignHeight = UiRoot.FrameHeight, MaxDesignWidth = UiRoot.FrameWidth;
    public float DesignRatioW = 9, DesignRatioH = 16;
    public float DefaultOrthographicSize = 5;

    protected override void OnWake()
    {
        var camera = Owner.Get<Camera>()!;
        float width = App.Screen.Width, height = App.Screen.Height;
        camera.OrthographicSize = DefaultOrthographicSize;
        if (width / height >= DesignRatioW / DesignRatioH) return;
        camera.Background = new SKColorF(0, 0, 0, 0.1f);
        camera.OrthographicSize = height / width * MaxDesignWidth / 2;
    }
}
