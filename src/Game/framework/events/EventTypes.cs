namespace com.brisel.nimbra;

/// <summary>A listener of the event bus. <paramref name="key"/> is the list's key, with the layer in it, and not the bare event id.</summary>
public delegate void OnEvent(int key, params object[] param);

public class TEventLayer
{
    /// <summary>The largest event id, and the distance between the keys of two layers.</summary>
    public const int maxEventCount = 65536;

    public enum LayerEnum { KERNEL_EVT, UI_EVT, AUDIO_EVT, GAMEPLAY_EVT, NIMBRA_INTERNAL }
}

public enum TGlobalEvents
{
    PAUSE_GAME = 1000,
    LIVE_GAME = 1001,
    APP_ISBACKGROUND = 1002,
    APP_ISFOCUS = 1003,
    UI_LOCALIZE = 1004,
    RECORD_PURCHASE_REQUEST = 6000,
    RECORD_PURCHASE_PURCHASE_SUCCESS = 6001,
    RECORD_PURCHASE_PURCHASE_FAIL = 6002,
    RECORD_PURCHASE_PURCHASE_SUCCESSONLY = 6003,
}

public interface IGameEventReceiver
{
    void RegisterEvents();

    void UnRegisterEvents();
}

public interface IGameEventSender;

public class TGameEventMgrSettings;
