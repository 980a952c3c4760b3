namespace Quorel.Modules;

/// <summary>Stands in for the install-attribution SDK. The key is a secret, so it is not written down.</summary>
sealed class AttributionModule
{
    public static AttributionModule getInstance(string? apiKey) => new();

    public void connect() => EventFile.Append("attribution", "connect");

    public void sendEvent(string name) => EventFile.Append("attribution", "event", name);
}
