using System.Runtime.InteropServices;

namespace Quorel.Desktop;

static class SystemLocale
{
    /// <summary>The language that the desktop is set to. An unset or "C" locale is English.</summary>
    public static DeviceLanguage Language()
    {
        string name = FromEnvironment() ?? FromSystem() ?? "C";
        string[] parts = name.ToLowerInvariant().Split('_', '-', '.', '@');
        return parts[0] switch
        {
            "en" or "c" or "posix" => DeviceLanguage.English,
            "ja" => DeviceLanguage.Japanese,
            "ko" => DeviceLanguage.Korean,
            "zh" when parts is [_, "hant" or "tw" or "hk" or "mo", ..] => DeviceLanguage.ChineseTraditional,
            "zh" => DeviceLanguage.ChineseSimplified,
            _ => DeviceLanguage.Other,
        };
    }

    /// <summary>SDL passes over the first two of these, although they outrank the third.</summary>
    static string? FromEnvironment() =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));

    static unsafe string? FromSystem()
    {
        int count = 0;
        var locales = SDL_GetPreferredLocales(&count);
        string? name = count == 0 ? null : $"{Marshal.PtrToStringUTF8((nint)locales[0]->language)}_{Marshal.PtrToStringUTF8((nint)locales[0]->country)}";
        SDL_free(locales);
        return name;
    }
}
