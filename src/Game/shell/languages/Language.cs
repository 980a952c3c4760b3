using System.Xml.Linq;
using Quorel.Game;

/// <summary>The current language: it applies it to the UI, switches it and picks texts for it.</summary>
public sealed partial class Language
{
    const string Chinese = "Chinese", Japan = "Japan", English = "English", TraditionalChinese = "TraditionalChinese", Korean = "Korean";
    const string StoredKey = "quorel4Language";
    const string ChineseBranch = "主干", ChineseFont = "站酷快乐体2016修订版", CommonFont = "Arial";

    static readonly PerRun<Language> languageInstance = new(() => new());

    /// <summary>In the order of the language menu. Each is also the name of its string table.</summary>
    public readonly List<string> languages = [Chinese, Japan, English, TraditionalChinese, Korean];

    public string currentLanguage = Chinese;

    /// <summary>The daily reward has not been offered in this run.</summary>
    public bool isOfflineReward = true;

    Language() => currentLanguage = StoredChoice ?? Chinese;

    public static Language Instance => languageInstance.Value;

    string? StoredChoice => languages.Find(language => language == Runtime.Store.GetText(StoredKey));

    public static XDocument LoadStringTable(string name) => XDocument.Load(Content.PathOf($"strings/{name}.xml"));

    /// <summary>Applies the stored language or, when there is none, the device's.</summary>
    public void LoadLanguageText()
    {
        if (isFirstLand(false)) SetDefaultLanguage();
        Apply();
    }

    /// <summary>Switches to an entry of <see cref="languages"/> and enters the menu anew. The caller has removed the main screen.</summary>
    public void LoadLanguageText(int languageIdx)
    {
        if (languageIdx < 0 || languageIdx >= languages.Count) return;
        currentLanguage = languages[languageIdx];
        Packages.ReloadMain();
        Apply(); // before the loading screen is built, which takes its texts then
        GameController.inst.ChangeSceneToMain();
        StoreChoice();
    }

    /// <summary>True when no language is stored; with <paramref name="isSave"/> the current one then is.</summary>
    public bool isFirstLand(bool isSave)
    {
        if (StoredChoice is not null) return false;
        if (isSave) StoreChoice();
        return true;
    }

    /// <summary>Takes the device's language if the game speaks it. Nothing is applied or stored.</summary>
    public void SetDefaultLanguage()
    {
        EngineLog.Info("当前设备语言：" + App.Language);
        currentLanguage = App.Language switch
        {
            DeviceLanguage.English => English,
            DeviceLanguage.Japanese => Japan,
            DeviceLanguage.Korean => Korean,
            DeviceLanguage.ChineseSimplified => Chinese,
            DeviceLanguage.ChineseTraditional => TraditionalChinese,
            _ => currentLanguage,
        };
    }

    public void SetUiText() => UiStrings.SetSource(LoadStringTable(currentLanguage));

    /// <summary>Registers a font under <paramref name="defaultName"/> and makes it the default; with no such name, under its own.</summary>
    public void SetFont(string fontName, string? defaultName)
    {
        bool isDefault = !string.IsNullOrEmpty(defaultName);
        UiFonts.Register(isDefault ? defaultName! : fontName, FacesOf(fontName));
        if (isDefault) UiFonts.Default = defaultName!;
    }

    /// <summary>The text of the current language. Korean comes before traditional Chinese here, unlike everywhere else.</summary>
    public string SetLanguageText(string chinese, string japan, string english, string korean, string traditionalchinese) => currentLanguage switch
    {
        Japan => japan,
        English => english,
        Korean => korean,
        TraditionalChinese => traditionalchinese,
        _ => chinese,
    };

    /// <summary>Translates <paramref name="content"/> if it is the row's name.</summary>
    public string LevelScenes_lenguage(LevelScenes config, string content) => content == config.Name
        ? SetLanguageText(content, config.Name_japan, config.Name_english, config.Name_korean, config.Name_traditionalChinese)
        : content;

    /// <summary>Translates <paramref name="content"/> if it is the row's text.</summary>
    public string Achievements_lenguage(Achievements config, string content) => content == config.Content
        ? SetLanguageText(content, config.Content_japan, config.Content_english, config.Content_korean, config.Content_traditionalChinese)
        : content;

    /// <summary>Sets each entry of a list in the order of <see cref="languages"/>, its own name, wholly in the faces of its language.</summary>
    public void SetNamesInTheirFaces(UiList list)
    {
        foreach (var (language, item) in languages.Zip(list.Children))
        {
            var names = item is UiComponent component ? component.Descendants().OfType<UiTextField>() : [];
            foreach (var name in names) name.Font = language;
        }
    }

    void Apply()
    {
        SetUiText();
        UiPackage.Branch = currentLanguage == Chinese ? ChineseBranch : currentLanguage;
        string font = currentLanguage == Chinese ? ChineseFont : CommonFont;
        SetFont(font, font);
        foreach (string language in languages) UiFonts.Register(language, FacesOfLanguage(language));
    }

    void StoreChoice() => Runtime.Store.SetText(StoredKey, currentLanguage);

    /// <summary>Latin letters and numerals look the same in every language; the common font's other faces follow the language.</summary>
    string[] FacesOf(string fontName) => fontName == ChineseFont ? FacesOfLanguage(Chinese) : FacesOfLanguage(currentLanguage == Chinese ? English : currentLanguage);

    /// <summary>The faces of a language's own characters, after the Latin face.</summary>
    static string[] FacesOfLanguage(string language) => language switch
    {
        Chinese => ["Fredoka", "ZcoolKuaiLe", "NotoSansSC"],
        Japan => ["Fredoka", "MPlusRounded"],
        TraditionalChinese => ["Fredoka", "NotoSansTC"],
        Korean => ["Fredoka", "Jua"],
        _ => ["Fredoka"],
    };
}
