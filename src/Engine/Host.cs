using System.Net.NetworkInformation;

namespace Quorel.Engine;

/// <summary>The language that the device is set to.</summary>
public enum DeviceLanguage { English, Japanese, Korean, ChineseSimplified, ChineseTraditional, Other }

/// <summary>What the machine around the game provides: the desktop window has one, and so has every test.</summary>
public sealed record Host
{
    /// <summary>Where the game's files are kept. It need not exist yet.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The key-value store; by default one that lives in memory only.</summary>
    public KeyValueStore Store { get; init; } = new();

    public DeviceLanguage Language { get; init; } = DeviceLanguage.English;

    /// <summary>When set, the date starts here and follows the stepped clock; otherwise it is the system's.</summary>
    public DateTime? StartDate { get; init; }

    /// <summary>Hands a link to the system.</summary>
    public Action<string> OpenLink { get; init; } = _ => { };

    public Func<bool> NetworkReachable { get; init; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Receives every line of the engine's log.</summary>
    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };

    /// <summary>Values that replace those of the scene data, keyed "Behaviour.field".</summary>
    public IReadOnlyDictionary<string, object> Settings { get; init; } = new Dictionary<string, object>();
}
