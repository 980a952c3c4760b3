/*
 * Turns each analytics call into one line of the event file, whose first field after the time
 * tells the kind of event. No method depends on an earlier call, and EventFile.Append turns a
 * failed write into a warning.
 */
namespace Quorel.Modules;

/// <summary>Stands in for the analytics SDK.</summary>
static class AnalyticsModule
{
    public static void setExceptionReporting(bool enabled) => EventFile.Append("exceptions", enabled ? "on" : "off");

    public static void start(string appId, string channelId) => EventFile.Append("start", appId, channelId);

    public static void setAnonymousAccount(string accountId, string name) => EventFile.Append("account", accountId, name);

    public static void onEvent(string eventId) => EventFile.Append("event", eventId);

    /// <summary>
    /// Shares the kind "event" with the shorter overload; four fields instead of two tell them
    /// apart.
    /// </summary>
    public static void onEvent(string eventId, string label, string parameters) => EventFile.Append("event", eventId, label, parameters);

    public static void onOrderPlaced(string accountId, string order) => EventFile.Append("order", accountId, order);

    public static void onOrderPaid(string accountId, string paymentMethod, string order) =>
        EventFile.Append("paid", accountId, paymentMethod, order);
}
