using static com.brisel.nimbra.TEventLayer;

namespace com.brisel.nimbra;

/// <summary>The framework's start, and the global pause under which a full-screen ad runs.</summary>
public static class NimbraSystem
{
    static readonly PerRun<bool> isGamePause = new();
    static readonly PerRun<float> timeScale = new(() => 1); // what the clock ran at when the pause began

    public static bool IsGamePause => isGamePause.Value;

    public static void InitAllSystem()
    {
        NimbraTrackerMgr.Instance.Init();
        NimbraTrackerMgr.Instance.GetPlugin().SetChargeRecordEnabled(true);
        FrameworkUtils.PrepareWriting();
    }

    public static void SetGamePauseActive(bool pause)
    {
        bool wasPaused = isGamePause.Value;
        isGamePause.Value = pause;
        if (pause)
        {
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, LayerEnum.AUDIO_EVT);
            if (!wasPaused) timeScale.Value = Clock.Scale;
            Clock.Scale = 0;
        }
        else
        {
            Clock.Scale = timeScale.Value;
            GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, LayerEnum.AUDIO_EVT);
        }
    }
}
