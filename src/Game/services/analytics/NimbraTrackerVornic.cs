/*
 * Sends the user, ad results, events and purchases to the analytics SDK. Init takes effect once,
 * on Android: it reads the configuration, starts the SDK and sets the userId under which purchases
 * are then reported. A purchase takes two calls joined by orderId: the request builds and caches
 * the order, and the success looks it up and reports it paid.
 */
namespace com.brisel.nimbra.plugin;

/// <summary>The tracker over the analytics SDK.</summary>
public sealed class NimbraTrackerVornic : NimbraTrackerTemplate
{
    readonly Dictionary<string, AnalyticsSdk.Order?> orderCache = []; // a paid order's entry is null
    bool m_bInitialized;
    bool enableChargeRecord = true;
    QVornicConfig? mConfig;
    string userId = "0";

    /// <summary>
    /// Gates all four purchase methods: in the editor, or after SetChargeRecordEnabled(false), no
    /// order is cached, sent or logged.
    /// </summary>
    bool RecordsCharges => enableChargeRecord && App.Platform != Platform.Editor;

    public override void Init()
    {
        // On platforms other than Android mConfig stays null and userId stays "0".
        if (App.Platform != Platform.Android || m_bInitialized) return;
        m_bInitialized = true;
        mConfig = new QVornicConfig();
        mConfig.ReadConfig(QXCoreUtils.ReadTextFileFromAssets("VornicConf.json"));
        AnalyticsSdk.SetExceptionReporting(true);
        AnalyticsSdk.Start(mConfig.Config.AnalyticsAppID ?? "", mConfig.Config.AnalyticsChannelID ?? "");
        RecordUser();
        RecordServer(mConfig.Config.AnalyticsChannelID);
    }

    public override string? GetChannelID() => mConfig is null ? base.GetChannelID() : mConfig.Config.AnalyticsChannelID;

    public override void SetChargeRecordEnabled(bool value) => enableChargeRecord = value;

    public override void RecordUser()
    {
        userId = "android" + QXCoreUtils.GetDeviceCRC();
        AnalyticsSdk.SetAnonymousAccount(userId, "anonymous");
    }

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess)
    {
        static void Send(string label, string parameter, int value) => AnalyticsSdk.Event("adevent", label, new() { [parameter] = value });

        // Banner and interstitial carry the outcome in the value, video in the parameter name: a
        // failed banner sends ad_banner_show_success = 0, a failed video sends ad_video_show_fail
        // = 1.
        if (adType == ADAnalyticsType.BANNER) Send("banner", "ad_banner_show_success", isSuccess ? 1 : 0);
        else if (adType == ADAnalyticsType.INST) Send("inst", "ad_inst_show_success", isSuccess ? 1 : 0);
        else if (adType == ADAnalyticsType.VIDEO) Send("video", isSuccess ? "ad_video_show_success" : "ad_video_show_fail", 1);
    }

    public override void OnRecordEvent(string EventName) => AnalyticsSdk.Event(EventName);

    public override void OnRecordPurchaseRequest(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
        if (!RecordsCharges) return;
        int amount = Hundredths(price);
        var order = new AnalyticsSdk.Order(orderId, amount, currencyType, [new(productId, "iap", productId, amount, 1)]);
        orderCache[orderId] = order;
        AnalyticsSdk.OrderPlaced(userId, order);
        EngineLog.Warning("Vornic::OnRecordPurchaseRequest()");
    }

    public override void OnRecordPurchaseSuccess(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
        if (!RecordsCharges) return;
        // An id never requested and an id already paid both give null here, so neither reports a
        // payment. Setting the entry to null after OrderPaid is what keeps a repeated success from
        // counting twice.
        if (orderCache.GetValueOrDefault(orderId) is { } order)
        {
            AnalyticsSdk.Event("iapevent", productId, new()
            {
                ["价格(元)"] = PriceBand(Hundredths(price)),
                ["货币单位"] = currencyType,
                ["支付方式"] = paymentMethod,
            });
            AnalyticsSdk.OrderPaid(userId, paymentMethod, order);
            orderCache[orderId] = null;
        }
        EngineLog.Warning("Vornic::OnRecordPurchaseSuccsee()");
    }

    public override void OnRecordPurchaseFail(string orderId, string productId)
    {
        if (RecordsCharges) EngineLog.Warning("Vornic::OnRecordPurchaseFail()");
    }

    public override void OnRecordPurchaseSuccessOnly(string orderId, string productId, float price, string currencyType, string paymentMethod)
    {
        if (RecordsCharges) EngineLog.Warning("Vornic::OnRecordPurchaseSuccessOnly()");
    }

    /// <summary>
    /// Rounding comes before the cast because a float price can lie just under its decimal value:
    /// 19.99f times 100 is about 1998.99998, which a bare cast would cut to 1998 instead of 1999.
    /// </summary>
    static int Hundredths(float price) => (int)Math.Round(price * 100.0);

    /// <summary>
    /// Upper bounds are exclusive and in hundredths: 999 (9.99) falls in "0~10", 1000 (10.00) in
    /// "10~30".
    /// </summary>
    static string PriceBand(int hundredths) => hundredths switch
    {
        < 1000 => "0~10",
        < 3000 => "10~30",
        < 5000 => "30~50",
        < 10000 => "50~100",
        < 30000 => "100~300",
        < 50000 => "300~500",
        < 100000 => "500~1000",
        _ => "1000以上",
    };
}
