/*
 * Passes event names to an attribution SDK through the phone bridge. Init reads the key that each
 * later Connect hands to getInstance, so it has to run before OnRecordEvent.
 */
namespace com.brisel.nimbra.plugin;

/// <summary>The tracker over the install-attribution SDK. This game does not register it.</summary>
public sealed class NimbraTrackerSellam : NimbraTrackerTemplate
{
    public const string SdkClassName = "com.brisel.sellam.Attribution";

    string? api_key = "<not read yet>";

    public override void Init()
    {
        // Load gives an empty record for text that is no JSON object, so a missing file leaves
        // api_key null.
        api_key = QSellamConfig.Load(Content.Text("services/iOSConfig/SellamConf.json") ?? "").AnalyticsApiKey;
        QXAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, "Sellam->OnGameRefocused");
        Connect();
    }

    public override string GetChannelID() => "googleplay";

    public override void OnRecordEvent(string EventName) => Connect().Call("sendEvent", EventName);

    PhoneObject Connect()
    {
        var sdk = new PhoneClass(SdkClassName).CallStatic<PhoneObject>("getInstance", api_key);
        sdk.Call("connect");
        return sdk;
    }

    void OnGameRefocused() { }
}
