/*
 * Makes a list of trackers usable as if it were one: each recording call goes to the whole list
 * with the same arguments. GetChannelID differs, since it can return only one answer. Register
 * trackers before calling Init, because RegisterAddon only adds to the list and does not
 * initialise a latecomer.
 */
namespace com.brisel.nimbra;

/// <summary>Passes every call on to the registered trackers, in the order of their registration.</summary>
public sealed class AddonBroadcast : NimbraTrackerTemplate
{
    readonly List<NimbraTrackerTemplate> addons = [];

    /// <summary>Adds a tracker, unless one of exactly that class is registered.</summary>
    public void RegisterAddon<T>() where T : NimbraTrackerTemplate, new()
    {
        // The exact class is compared, so a subclass of a registered tracker still gets in.
        // Refusing a second instance keeps one tracker class from recording the same event twice.
        if (!addons.Exists(addon => addon.GetType() == typeof(T))) addons.Add(new T());
    }

    /// <summary>
    /// With no trackers this does nothing. An exception from one tracker ends the loop, so those
    /// after it miss the call. A tracker must not register another during such a call, because
    /// List.ForEach throws when its list changes.
    /// </summary>
    public override void Init() => addons.ForEach(addon => addon.Init());

    /// <summary>
    /// The first registered tracker decides, so the order of registration matters here; with none,
    /// the base class answers.
    /// </summary>
    public override string? GetChannelID() => addons.Count > 0 ? addons[0].GetChannelID() : base.GetChannelID();

    public override void SetChargeRecordEnabled(bool value) => addons.ForEach(addon => addon.SetChargeRecordEnabled(value));

    public override void RecordUser() => addons.ForEach(addon => addon.RecordUser());

    public override void RecordServer(string? serverName) => addons.ForEach(addon => addon.RecordServer(serverName));

    public override void OnRecordPurchaseRequest(string orderId, string productId, float price, string currencyType, string paymentMethod) =>
        addons.ForEach(addon => addon.OnRecordPurchaseRequest(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currencyType, string paymentMethod) =>
        addons.ForEach(addon => addon.OnRecordPurchaseSuccess(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordPurchaseFail(string orderId, string productId) =>
        addons.ForEach(addon => addon.OnRecordPurchaseFail(orderId, productId));

    public override void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currencyType, string paymentMethod) =>
        addons.ForEach(addon => addon.OnRecordPurchaseSuccessOnly(orderId, productId, price, currencyType, paymentMethod));

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess) =>
        addons.ForEach(addon => addon.OnRecordAdEvent(adType, isSuccess));

    public override void OnRecordEvent(string EventName) => addons.ForEach(addon => addon.OnRecordEvent(EventName));
}
