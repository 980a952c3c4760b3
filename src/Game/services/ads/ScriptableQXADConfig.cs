using System.Text.Json;
using System.Text.Json.Serialization;

namespace com.brisel.nimbra.plugin;

/// <summary>Which platform serves each ad kind. Only the Android fields are read.</summary>
public sealed class ScriptableQXADConfig
{
    // The endings of the keys in the ad id table.
    public const string BannerSuffix = ".banner";
    public const string AppIdSuffix = ".appid";
    public const string AppKeySuffix = ".appkey";
    public const string InstSuffix = ".inst";
    public const string VideoSuffix = ".video";
    public const string VersionSuffix = ".version";
    public const string ChannelSuffix = ".channel";

    public E_AndroidAdPlatform AndroidBannerPlatform = E_AndroidAdPlatform.QXADSDK;
    public E_IOSAdPlatform IOSBannerPlatform = E_IOSAdPlatform.Zelvarin;
    public E_AndroidAdPlatform AndroidInstPlatform = E_AndroidAdPlatform.QXADSDK;
    public E_IOSAdPlatform IOSInstPlatform = E_IOSAdPlatform.Zelvarin;
    public E_AndroidAdPlatform AndroidVideoPlatform = E_AndroidAdPlatform.QXADSDK;
    public E_IOSAdPlatform IOSVideoAdPlatform = E_IOSAdPlatform.Zelvarin;
    public Dictionary<string, string> AdConfigureIDs = [];

    [JsonConverter(typeof(JsonStringEnumConverter<E_AndroidAdPlatform>))]
    public enum E_AndroidAdPlatform { NONE = 0, QXADSDK = 1 }

    [JsonConverter(typeof(JsonStringEnumConverter<E_IOSAdPlatform>))]
    public enum E_IOSAdPlatform { NONE = 0, Zelvarin = 2 }

    /// <summary>Fills the ad id table. When its file is missing or unreadable, the table stays as it was.</summary>
    public void LoadConfigureJson()
    {
        if (Content.Text("services/AndroidConfig/QXADLocalData.json") is not { } text) return;
        try
        {
            AdConfigureIDs = FrameworkUtils.JsonDeserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException error)
        {
            EngineLog.Error(error.Message);
        }
    }

    public string? GetAdConfigureID(string key) =>
        AdConfigureIDs.FirstOrDefault(entry => entry.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Value;

    public record struct GameADIDItem(string Key, string Value);
}
