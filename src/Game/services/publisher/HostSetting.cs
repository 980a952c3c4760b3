namespace Quorel.Game;

static class HostSetting
{
    /// <summary>
    /// The root address of a host setting, without a closing slash: HTTPS, unless the setting names its own scheme.
    /// An empty setting stays empty.
    /// </summary>
    public static string Root(string host)
    {
        host = host.Trim().TrimEnd('/');
        return host == "" || host.Contains("://") ? host : "https://" + host;
    }
}
