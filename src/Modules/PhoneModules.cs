using com.brisel.nimbra.plugin;

namespace Quorel.Modules;

public enum AdKind { Interstitial, Video }

/// <summary>The desktop's stand-ins for the phone's modules and SDKs. The game reaches them through the bridge alone.</summary>
public static class PhoneModules
{
    /// <summary>The ad that covers the game now, if any. An interstitial closes at a tap anywhere; a video runs its course.</summary>
    public static AdKind? FullScreenAd => AdModule.GetInstance().Showing;

    /// <summary>Puts the modules behind the bridge. Call this after <see cref="Runtime.Start"/>, before the game is launched.</summary>
    public static void Install()
    {
        PhoneClass.Install(PhoneClass.Player, typeof(Player));
        PhoneClass.Install(QXCoreUtils.JAVA_CLASS, typeof(UtilityModule));
        PhoneClass.Install($"{QXCoreUtils.JNIAPKHELPER_PACKAGE_NAME}.{QXCoreUtils.JNIAPKHELPER_CLASS_NAME}", typeof(PackageReader));
        PhoneClass.Install(SimpleWebview.LinkOpenerClass, typeof(LinkOpener));
        PhoneClass.Install(QXADSDK.MGR_CLASS_NAME, typeof(AdModule));
        PhoneClass.Install(AnalyticsSdk.ClassName, typeof(AnalyticsModule));
        PhoneClass.Install(NimbraTrackerSellam.SdkClassName, typeof(AttributionModule));
    }
}
