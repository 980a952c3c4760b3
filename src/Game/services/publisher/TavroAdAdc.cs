/*
 * Builds ad-info addresses and fetches JSON or pictures over HTTP. Both fetchers go through Get,
 * which logs a failed reply and describes it to onFail, and hands a successful one to the
 * fetcher's own check. That check may still end in onFail, when the text is not a JSON object or
 * the reply holds no picture. FetchTavroAdcInfo adds a last step that turns the text into a
 * record.
 */
using System.Text.Json;
using com.brisel.nimbra;
using Quorel.Game;
using SkiaSharp;
using static SimpleWebview;

/// <summary>The client of the publisher's ad-info service. Every request that is made ends in one of its two callbacks.</summary>
public static class TavroAdAdc
{
    const string NotJson = "not a valid json";

    static readonly TimeSpan jsonTimeout = TimeSpan.FromSeconds(2), pictureTimeout = TimeSpan.FromSeconds(10);
    static readonly PerRun<string> siteRoot = new(() => "");

    /// <summary>The root address of the publisher's site; empty when the game has no publisher.</summary>
    public static string SiteRoot
    {
        get => siteRoot.Value;
        // Root strips closing slashes, so AdInfoUrl can append its path, which starts with one,
        // without doubling it.
        set => siteRoot.Value = HostSetting.Root(value);
    }

    /// <summary>Asks for an app's ad-info record. Without a <see cref="SiteRoot"/> nothing is asked and nothing answers.</summary>
    public static void FetchTavroAdcInfo(string packageName, string? channelName, Action<WebAdInfo?> onSuccess, Action<string> onFail)
    {
        if (SiteRoot == "") return;
        HTTPReqJson(AdInfoUrl(App.Platform, packageName, channelName), Parse, onFail);

        void Parse(string text)
        {
            WebAdInfo? info;
            try
            {
                // Text that passed IsJson can still hold values that do not fit the record's
                // fields, so this needs its own catch. onSuccess stays outside the try, so that a
                // JsonException from the caller's callback is not reported as a bad reply.
                info = FrameworkUtils.JsonDeserialize<WebAdInfo>(text);
            }
            catch (JsonException)
            {
                onFail(NotJson);
                return;
            }
            onSuccess(info);
        }
    }

    /// <summary>Fetches a JSON object, and passes it on without the separators and blanks that trail it.</summary>
    public static void HTTPReqJson(string url, Action<string> onSuccess, Action<string> onFail) =>
        Get(new HttpRequest(url) { ConnectTimeout = jsonTimeout, ProcessingTimeout = jsonTimeout }, onFail, reply =>
        {
            // TrimEnd removes these characters in any order, so {"a":1}; followed by a line break
            // becomes {"a":1}, which the strict parser accepts.
            string text = reply.Text.TrimEnd('\r', '\n', ' ', ';', ',');
            // The brace test turns away arrays and bare values, which IsJson alone would let
            // through.
            if (text.StartsWith('{') && IsJson(text)) onSuccess(text);
            else onFail(NotJson);
        });

    /// <summary>
    /// The parent takes no part in the request; it is only handed back to onSuccess.
    /// </summary>
    public static void HTTPFetchTexture(SceneObject parent, string url, Action<SceneObject, SKImage> onSuccess, Action<string> onFail) =>
        Get(new HttpRequest(url) { ConnectTimeout = pictureTimeout, ProcessingTimeout = pictureTimeout, PictureSize = GViewButton.PictureSize }, onFail, reply =>
        {
            if (reply.Picture is { } picture) onSuccess(parent, picture);
            else onFail("not a valid picture");
        });

    internal static string AdInfoUrl(Platform platform, string packageName, string? channelName, int? version = null)
    {
        // Every platform but IPhone, the editor included, asks for the android list.
        string system = platform == Platform.IPhone ? "ios" : "android";
        string versionKey = version is null ? "" : $"&v={version}";
        // Names are escaped so that a character such as & cannot split the query. A null channel
        // leaves c empty, while a null version drops the v parameter altogether.
        return $"{SiteRoot}/ads/?p={system}&b={Uri.EscapeDataString(packageName)}&f=json{versionKey}&c={Uri.EscapeDataString(channelName ?? "")}";
    }

    static void Get(HttpRequest request, Action<string> onFail, Action<HttpReply> onSuccess) => request.Send(reply =>
    {
        if (reply.IsSuccess)
        {
            onSuccess(reply);
            return;
        }
        string failure = Describe(reply);
        // An aborted request is logged as a warning, not an error, but still reaches onFail like
        // the rest.
        if (reply.State == HttpState.Aborted) EngineLog.Warning(failure);
        else EngineLog.Error(failure);
        onFail(failure);
    });

    /// <summary>
    /// Finished gets here only when the reply was not a success, hence the status in its message.
    /// </summary>
    static string Describe(HttpReply failed) => failed.State switch
    {
        HttpState.Finished => $"Request Finished with Error! Status {failed.Status}",
        HttpState.Aborted => "Request Aborted!",
        HttpState.ConnectionTimedOut => "Connection Timed Out!",
        HttpState.TimedOut => "Processing the request Timed Out!",
        _ => "Request Finished with Error! " + (failed.Error is { } error ? $"{error.Message}\n{error.StackTrace}" : "No Exception"),
    };

    static bool IsJson(string text)
    {
        try
        {
            // Only whether parsing throws matters; the document is disposed at once because it
            // holds pooled memory.
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
