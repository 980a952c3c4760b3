namespace Quorel.Modules;

/// <summary>The system's alert, in the window.</summary>
static class Alert
{
    // The ad policy words its one alert in Chinese whatever the language, so that one is translated here.
    static readonly Dictionary<string, string> keys = new()
    {
        ["网络错误"] = "ad.alert.title",
        ["暂时无法显示广告，请稍后重试"] = "ad.alert.text",
    };

    public static void Show(string title, string text)
    {
        var view = Overlay.Show("alert", Overlay.AlertOrder);
        ((UiTextField)view.Child("title")!).Text = Translated(title);
        ((UiTextField)view.Child("text")!).Text = Translated(text);
        view.Child("ok")!.Tapped.Add(view.Dispose);
    }

    static string Translated(string words) => keys.TryGetValue(words, out string? key) ? UiStrings.Find(key) ?? words : words;
}
