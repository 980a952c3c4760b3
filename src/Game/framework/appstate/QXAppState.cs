/*
 * Turns the engine's pause and focus callbacks into two events on the kernel layer of the bus, and
 * listens to those same events itself. OnPause only records its flag; OnFocus decides whether to
 * send, and the send at once runs OnGameInBackgroud or OnGameIsFocused, which call the bound
 * callbacks. The subscriptions last from OnWake to OnDestroyed, which also drops the callbacks.
 */
using static com.brisel.nimbra.TEventLayer;

namespace com.brisel.nimbra;

/// <summary>Publishes the app's moves to the background and back, and runs the callbacks that are bound to them by name.</summary>
public sealed class QXAppState : SingletonMono<QXAppState>
{
    readonly OrderedDictionary<string, Action?> OnGameInBackgroudEvents = [], OnGameIsFocusedEvents = [];
    bool isPause, isFocus;

    /// <summary>Called to make sure that the service exists.</summary>
    public void Initialize() { }

    /// <summary>
    /// Binding a name again replaces its callback but keeps its place in the order; a null callback
    /// is skipped when the others run.
    /// </summary>
    public void BindEvent_OnGameInBackgroud(Action? callback, string eventName) => OnGameInBackgroudEvents[eventName] = callback;

    public void BindEvent_OnGameIsFocused(Action? callback, string eventName) => OnGameIsFocusedEvents[eventName] = callback;

    public void UnBindEvent(string eventName)
    {
        OnGameInBackgroudEvents.Remove(eventName);
        OnGameIsFocusedEvents.Remove(eventName);
    }

    public void RegisterInternalEvents()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, LayerEnum.KERNEL_EVT);
    }

    public void UnRegisterInternalEvents()
    {
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISBACKGROUND, OnGameInBackgroud, LayerEnum.KERNEL_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.APP_ISFOCUS, OnGameIsFocused, LayerEnum.KERNEL_EVT);
        OnGameInBackgroudEvents.Clear();
        OnGameIsFocusedEvents.Clear();
    }

    public void OnGameInBackgroud(int key, params object[] param)
    {
        EngineLog.Info("[QXAppState]应用切入到了后台");
        RunAll(OnGameInBackgroudEvents);
    }

    public void OnGameIsFocused(int key, params object[] param)
    {
        EngineLog.Info("[QXAppState]应用回到了前台");
        RunAll(OnGameIsFocusedEvents);
    }

    protected override void OnWake() => RegisterInternalEvents();

    protected override void OnPause(bool paused)
    {
        isPause = paused;
        EngineLog.Info($"[OnPause]isPause {isPause} isFocus {isFocus}");
    }

    protected override void OnFocus(bool focused)
    {
        isFocus = focused;
        EngineLog.Info($"[OnFocus]isPause {isPause} isFocus {isFocus}");
        // OnPause(true) and then OnFocus(false) sends APP_ISBACKGROUND; a later OnFocus(true)
        // sends APP_ISFOCUS if isPause still holds. A loss of focus without a pause sends nothing.
        if (isPause) GameEventMgr.Instance.Send(isFocus ? TGlobalEvents.APP_ISFOCUS : TGlobalEvents.APP_ISBACKGROUND, LayerEnum.KERNEL_EVT);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UnRegisterInternalEvents();
    }

    static void RunAll(OrderedDictionary<string, Action?> callbacks)
    {
        // The copy lets a callback bind or unbind names, which would otherwise break the
        // enumeration; one unbound during the run is still called.
        foreach (var callback in callbacks.Values.ToArray()) callback?.Invoke();
    }
}
