/*
 * Gives the tracker events empty defaults, so a subclass overrides just those its service supports
 * and a caller may invoke any of them on any tracker. GetChannelID is the exception: it returns a
 * fixed channel, which a subclass may replace, even with null.
 */
namespace com.brisel.nimbra;

public enum ADAnalyticsType { BANNER, INST, VIDEO }

/// <summary>A tracker speaks to one analytics service. Prices are in the currency's main unit.</summary>
public abstract class NimbraTrackerTemplate
{
    public virtual void Init() { }

    /// <summary>
    /// NimbraTrackerVornic falls back on this value for as long as it has no configuration.
    /// </summary>
    public virtual string? GetChannelID() => "tavro8";

    public virtual void SetChargeRecordEnabled(bool value) { }

    public virtual void RecordUser() { }

    public virtual void RecordServer(string? serverName) { }

    public virtual void OnRecordPurchaseRequest(string orderId, string productId, float price, string currencyType, string paymentMethod) { }

    public virtual void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currencyType, string paymentMethod) { }

    public virtual void OnRecordPurchaseFail(string orderId, string productId) { }

    public virtual void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currencyType, string paymentMethod) { }

    public virtual void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) { }

    public virtual void OnRecordEvent(string EventName) { }
}
