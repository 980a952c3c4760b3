using com.brisel.nimbra.plugin;

namespace com.brisel.nimbra;

/// <summary>Owns the one broadcast through which the game reports to its trackers.</summary>
public sealed class NimbraTrackerMgr : SingletonMono<NimbraTrackerMgr>
{
    bool isInit;
    AddonBroadcast? m_AddonBroadcast;

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        Owner.Name = "NimbraTrackerMgr";
        GetPlugin().Init();
    }

    public AddonBroadcast GetPlugin()
    {
        if (m_AddonBroadcast is null)
        {
            m_AddonBroadcast = new AddonBroadcast();
            m_AddonBroadcast.RegisterAddon<NimbraTrackerVornic>();
        }
        return m_AddonBroadcast;
    }

    /// <summary>The distribution channel; null when the analytics configuration names none.</summary>
    public string? GetChannelID() => GetPlugin().GetChannelID();
}
