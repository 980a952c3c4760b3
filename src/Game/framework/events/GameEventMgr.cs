using static com.brisel.nimbra.TEventLayer;

namespace com.brisel.nimbra;

/// <summary>The event bus: integer event ids in layers. Listeners run in the order in which they subscribed.</summary>
public sealed class GameEventMgr : Singleton<GameEventMgr>
{
    const int InitialCapacity = 50;

    Dictionary<int, ListenerWrap> mAllListenerMap = new(InitialCapacity);

    GameEventMgr() { }

    public void InitModule() { }

    /// <summary>Adds a listener; false when the id is too large or the listener is there already.</summary>
    public bool Subscribe<T>(T key, OnEvent fun, LayerEnum layer = LayerEnum.GAMEPLAY_EVT) where T : IConvertible
    {
        if (!IsInRange(key)) return false;
        int listKey = ListKey(key, layer);
        if (!mAllListenerMap.TryGetValue(listKey, out var wrap)) mAllListenerMap[listKey] = wrap = new ListenerWrap();
        if (wrap.Add(fun)) return true;

        EngineLog.Warning("Already Register Same Event:" + key);
        return false;
    }

    public void Unsubscribe<T>(T key, OnEvent fun, LayerEnum layer = LayerEnum.GAMEPLAY_EVT) where T : IConvertible =>
        mAllListenerMap.GetValueOrDefault(ListKey(key, layer))?.Remove(fun);

    /// <summary>Runs the listeners; true when the event has ever had one. A listener's error reaches the sender.</summary>
    public bool Send<T>(T key, LayerEnum layer = LayerEnum.GAMEPLAY_EVT, params object[] param) where T : IConvertible
    {
        int listKey = ListKey(key, layer);
        return IsInRange(key) && mAllListenerMap.TryGetValue(listKey, out var wrap) && wrap.Fire(listKey, param);
    }

    public void CleanUp(LayerEnum layer = LayerEnum.GAMEPLAY_EVT)
    {
        int first = ListKey(0, layer), last = ListKey(maxEventCount, layer);
        foreach (int key in mAllListenerMap.Keys.Where(key => key >= first && key <= last).ToList()) mAllListenerMap.Remove(key);
    }

    public void CleanUpAll() => mAllListenerMap = new(InitialCapacity);

    static int ListKey<T>(T key, LayerEnum layer) where T : IConvertible => (int)layer * maxEventCount + key.ToInt32(null);

    static bool IsInRange<T>(T key) where T : IConvertible
    {
        if (key.ToInt32(null) <= maxEventCount) return true;
        EngineLog.Warning("键值超出TEventLayer的极限范围:" + key);
        return false;
    }

    /// <summary>The listeners of one event. They may subscribe and unsubscribe while it fires.</summary>
    public sealed class ListenerWrap
    {
        LinkedList<OnEvent>? mEventList;

        public bool Add(OnEvent listener)
        {
            mEventList ??= new();
            if (mEventList.Contains(listener)) return false;
            mEventList.AddLast(listener);
            return true;
        }

        public void Remove(OnEvent listener) => mEventList?.Remove(listener);

        public bool Fire(int key, params object[] param)
        {
            if (mEventList is null) return false;
            for (var node = mEventList.First; node is not null;)
            {
                var successor = node.Next;
                node.Value(key, param);
                node = node.List is null ? successor : node.Next;
            }
            return true;
        }
    }
}
