using System.Text.Json;

namespace com.brisel.nimbra.plugin;

/// <summary>The contents of VornicConf.json.</summary>
public sealed class QVornicConfig
{
    public QConfigFile Config = new();

    public static QConfigFile Load(string json) => TrackerConfig.Load<QConfigFile>(json);

    public void ReadConfig(string json) => Config = Load(json);

    public sealed class QConfigFile
    {
        public string? AnalyticsAppID;
        public string? AnalyticsChannelID;
    }
}

/// <summary>The contents of iOSConfig/SellamConf.</summary>
public sealed class QSellamConfig
{
    public QConfigFile Config = new();

    public static QConfigFile Load(string json) => TrackerConfig.Load<QConfigFile>(json);

    public void ReadConfig(string json) => Config = Load(json);

    public sealed class QConfigFile
    {
        public string? AnalyticsApiKey;
    }
}

static class TrackerConfig
{
    /// <summary>A text that is no JSON object gives an empty record: analytics must never stop the game from starting.</summary>
    public static T Load<T>(string json) where T : class, new()
    {
        T? config;
        try
        {
            config = FrameworkUtils.JsonDeserialize<T>(json);
        }
        catch (JsonException)
        {
            config = null;
        }
        EngineLog.Info(config is null ? "Load QConfigFile... failed" : "Load QConfigFile... ok");
        return config ?? new T();
    }
}
