/*
 * Saves the picture as a JPEG under one fixed name in the data folder, overwriting the last one,
 * and some frames later hands its path to Share, which opens the dialog except in the editor.
 */
using SkiaSharp;

namespace com.brisel.nimbra;

/// <summary>Shares a text and a picture through the phone's share dialog.</summary>
public sealed class NimbraNativeShare : SingletonMono<NimbraNativeShare>
{
    public void Share(string? title, string desc, string url, string imagePath)
    {
        if (App.Platform != Platform.Editor) QXCoreUtils.SocialShare(title, desc, url, imagePath);
    }

    public void ShareScreenShot(string? title, string desc, string url) => ShareTexture(title, desc, url, null);

    /// <summary>Shares the texture or, without one, the screen.</summary>
    public void ShareTexture(string? title, string desc, string url, SKImage? texture) => StartRoutine(SaveAndShare(title, desc, url, texture));

    static IEnumerable<Wait> SaveAndShare(string? title, string desc, string url, SKImage? texture)
    {
        string folder = Path.Combine(App.DataFolder, "datas"), file = Path.Combine(folder, "screencapture.jpg");
        if (!Directory.Exists(folder))
        {
            EngineLog.Info("create temp screenshot directory");
            Directory.CreateDirectory(folder);
        }
        yield return Wait.FrameEnd;

        // Only the captured screen is disposed here; a texture that was passed in stays the
        // caller's.
        using (var screen = texture is null ? UiRoot.Instance.Capture() : null)
            File.WriteAllBytes(file, ImageCodec.EncodeJpeg(texture ?? screen!));
        // Clock.EndFrame runs only what was queued when it began, so this wait lasts until the end
        // of the next frame.
        yield return Wait.FrameEnd;
        yield return Wait.RealSeconds(0.2);
        Instance.Share(title, desc, url, file);
    }
}
