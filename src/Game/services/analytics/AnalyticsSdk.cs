/*
 * Wraps the phone's analytics class in static methods, which keeps its method names and argument
 * order in one place. Plain values cross the bridge as they are, while orders and event parameters
 * are turned into JSON text first.
 */
namespace com.brisel.nimbra.plugin;

/// <summary>The analytics SDK, across the bridge.</summary>
public static class AnalyticsSdk
{
    public const string ClassName = "com.brisel.vornic.Analytics";

    /// <summary>
    /// Builds a new wrapper at each access, so no bridge object is kept between calls.
    /// </summary>
    static PhoneClass Module => new(ClassName);

    public static void SetExceptionReporting(bool enabled) => Module.CallStatic("setExceptionReporting", enabled);

    public static void Start(string appId, string channelId) => Module.CallStatic("start", appId, channelId);

    public static void SetAnonymousAccount(string accountId, string name) => Module.CallStatic("setAnonymousAccount", accountId, name);

    public static void Event(string eventId) => Module.CallStatic("onEvent", eventId);

    /// <summary>
    /// Names the same phone method as the shorter overload; only the arguments tell the two apart.
    /// </summary>
    public static void Event(string eventId, string label, Dictionary<string, object> parameters) =>
        Module.CallStatic("onEvent", eventId, label, FrameworkUtils.JsonSerialize(parameters));

    public static void OrderPlaced(string accountId, Order order) =>
        Module.CallStatic("onOrderPlaced", accountId, FrameworkUtils.JsonSerialize(order));

    /// <summary>
    /// Arguments go by position, with the payment method between account and order, so their order
    /// must not change.
    /// </summary>
    public static void OrderPaid(string accountId, string paymentMethod, Order order) =>
        Module.CallStatic("onOrderPaid", accountId, paymentMethod, FrameworkUtils.JsonSerialize(order));

    /// <summary>Amounts are in hundredths of the currency's main unit.</summary>
    public sealed record Order(string Id, int Amount, string Currency, IReadOnlyList<OrderItem> Items);

    /// <summary>
    /// Crosses the bridge only within an Order, as part of its JSON text.
    /// </summary>
    public sealed record OrderItem(string Id, string Type, string Name, int UnitPrice, int Count);
}
