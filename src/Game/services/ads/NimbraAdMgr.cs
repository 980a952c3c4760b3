/*
 * Maps each ad kind to a plugin component on this manager's own object. A getter reads that kind's
 * platform from the configuration, settles on a class, and finds or adds the component of that
 * class. Init resolves the three kinds and initialises what it gets. The configuration is loaded
 * when first needed and then kept for the run.
 */
using System.Text.Json;
using com.brisel.nimbra.plugin;
using static com.brisel.nimbra.plugin.ScriptableQXADConfig;

namespace com.brisel.nimbra;

/// <summary>Picks a plugin for each ad kind from the ad configuration. Kinds that use one class of plugin share one.</summary>
public sealed class NimbraAdMgr : SingletonMono<NimbraAdMgr>
{
    static readonly PerRun<ScriptableQXADConfig?> mScriptableQXADConfig = new();

    NimbraAdTemplate? bannerAdTemplateTemplate, instAdTemplateTemplate, rewardAdTemplate;
    bool isInit;

    /// <summary>The configuration; null while its file is missing or unreadable.</summary>
    public static ScriptableQXADConfig? GetConfig() => mScriptableQXADConfig.Value ??= LoadConfig();

    public void Init()
    {
        if (isInit) return;
        // The three calls below can reach one shared plugin, so a plugin's Init has to bear being
        // called up to three times.
        isInit = true;
        Owner.Name = "NimbraAdMgr";
        (bannerAdTemplateTemplate ?? GetBannerPlugin()).Init();
        (instAdTemplateTemplate ?? GetInstPlugin()).Init();
        (rewardAdTemplate ?? GetRewardPlugin()).Init();
        EngineLog.Info("[NimbraAdMgr]ENABLE_AD_TEST is disabled, if you wanner show ad TEST,add ENABLE_AD_TEST to Stagio build options");
        EngineLog.Info("[NimbraAdMgr]ENABLE_AD_LOG is disabled, if you wanner show ad log,add ENABLE_AD_LOG to Stagio build options");
    }

    /// <summary>
    /// Like the other two getters, it chooses afresh at each call and overwrites its field.
    /// </summary>
    public NimbraAdTemplate GetBannerPlugin() => bannerAdTemplateTemplate = Choose(config => config.AndroidBannerPlatform);

    public NimbraAdTemplate GetInstPlugin() => instAdTemplateTemplate = Choose(config => config.AndroidInstPlatform);

    public NimbraAdTemplate GetRewardPlugin() => rewardAdTemplate = Choose(config => config.AndroidVideoPlatform);

    /// <summary>
    /// The editor gets the stub without the configuration being read. On other platforms the choice
    /// is made per kind: with QXADSDK for banners and NONE for videos, banners use the phone's
    /// module and videos the stub.
    /// </summary>
    NimbraAdTemplate Choose(Func<ScriptableQXADConfig, E_AndroidAdPlatform> platformOf)
    {
        if (App.Platform == Platform.Editor) return Plugin<NimbraAdPCStub>();
        if (GetConfig() is not { } config)
        {
            EngineLog.Warning("Ad config ScriptableQXADConfig not found");
            return Plugin<NimbraAdPCStub>();
        }
        return platformOf(config) == E_AndroidAdPlatform.QXADSDK ? Plugin<NimbraQXADSDKAndroid>() : Plugin<NimbraAdPCStub>();
    }

    /// <summary>
    /// Looking for an existing component first is what makes kinds share a plugin.
    /// </summary>
    T Plugin<T>() where T : NimbraAdTemplate, new() => Owner.Get<T>() ?? Owner.Add<T>();

    static ScriptableQXADConfig? LoadConfig()
    {
        try
        {
            var config = FrameworkUtils.JsonDeserialize<ScriptableQXADConfig>(Content.Text("services/QXAdConfigData.json") ?? "");
            config?.LoadConfigureJson();
            return config;
        }
        catch (JsonException error)
        {
            EngineLog.Error(error.Message);
            // GetConfig does not keep a null, so the next lookup tries to load again.
            return null;
        }
    }
}
