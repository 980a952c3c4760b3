namespace Quorel.Game;

/// <summary>Which of the links that a server sends may be handed to the system.</summary>
public static class LinkPolicy
{
    static readonly string[] schemes = ["http://", "https://", "market://", "itms-apps://", "itms://", "weixin://"];

    public static bool IsAllowed(string? link) =>
        link is not null && Array.Exists(schemes, scheme => link.StartsWith(scheme, StringComparison.OrdinalIgnoreCase));
}
