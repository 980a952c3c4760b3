/*
 * Sets the pitch of its music sources to 0 on PAUSE_GAME and to 1 on LIVE_GAME, the events that
 * NimbraSystem.SetGamePauseActive sends on the audio layer.
 */
using static com.brisel.nimbra.TEventLayer;

namespace com.brisel.nimbra;

/// <summary>Silences its music sources during the global pause.</summary>
public sealed class SoundPauseComponents : Behaviour, IGameEventReceiver
{
    /// <summary>
    /// May be null or hold null entries; SetPitch passes over both.
    /// </summary>
    public MusicSource?[]? CAudiosources;

    public void RegisterEvents()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, LayerEnum.AUDIO_EVT);
    }

    public void UnRegisterEvents()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, SEND_GAME_PAUSE, LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, SEND_GAME_LIVE, LayerEnum.AUDIO_EVT);
    }

    public void SEND_GAME_PAUSE(int key, params object[] paramList)
    {
        EngineLog.Warning("SoundPauseEvents::SEND_GAME_PAUSE");
        PauseSound();
    }

    public void SEND_GAME_LIVE(int key, params object[] paramList)
    {
        EngineLog.Warning("SoundPauseEvents::SEND_GAME_LIVE");
        RevertSound();
    }

    public void PauseSound() => SetPitch(0);

    /// <summary>
    /// The pitch becomes 1 whatever it was before the pause, since no earlier value is kept.
    /// </summary>
    public void RevertSound() => SetPitch(1);

    protected override void OnWake() => RegisterEvents();

    /// <summary>
    /// The bus holds delegates to this component, so without this step it would still be called
    /// after its end.
    /// </summary>
    protected override void OnDestroyed() => UnRegisterEvents();

    void SetPitch(float pitch)
    {
        foreach (var source in CAudiosources ?? []) source?.Pitch = pitch;
    }
}
