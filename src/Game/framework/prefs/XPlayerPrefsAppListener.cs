namespace com.brisel.nimbra;

/// <summary>Saves the framework's preferences when the app quits or goes to the background.</summary>
public sealed class XPlayerPrefsAppListener : SingletonMono<XPlayerPrefsAppListener>
{
    bool isPause, isFocus;

    public void Init() => XPlayerPrefs.Init();

    public void NormalSave() => XPlayerPrefs.Save();

    /// <summary>Called to make sure that the listener exists.</summary>
    public void HookListener() { }

    protected override void OnFirstFrame()
    {
        Owner.KeepAcrossScenes();
        Init();
    }

    protected override void OnQuit() => NormalSave();

    protected override void OnPause(bool paused)
    {
        isPause = paused;
        EngineLog.Info($"[OnPause]isPause {isPause} isFocus {isFocus}");
    }

    protected override void OnFocus(bool focused)
    {
        isFocus = focused;
        EngineLog.Info($"[OnFocus]isPause {isPause} isFocus {isFocus}");
        if (!isFocus && isPause) NormalSave();
    }
}
