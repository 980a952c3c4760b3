/*
 * Runs the string table, the built components, the loading screen and the table rows through a
 * Proofreader in each language. Building the Proofreader comes first, since it starts the runtime,
 * sets the current language and loads its strings. Its Read puts a text into a field and collects
 * faults, and AssertClean reports them together at the end. AFaultyTextIsFound checks the
 * Proofreader itself.
 */
using UIMaplet;

namespace Quorel.Tests.Languages;

/// <summary>Every text of the game is there in every language, has its glyphs and fits its box.</summary>
public sealed class TextTests
{
    public static TheoryData<string> Languages => ["Chinese", "Japan", "English", "TraditionalChinese", "Korean"];

    [Theory, MemberData(nameof(Languages))]
    public void TheStringTableHasEveryKeyOnce(string language)
    {
        var reader = new Proofreader(language);
        var keys = Keys(language);
        // The union over all languages is the yardstick. Keys keeps duplicates and this list does
        // not, so a, a, b in one language fails against a, b as surely as a missing key does.
        var allKeys = Language.Instance.languages.SelectMany(Keys).Distinct();

        Assert.Equal(allKeys.Order(), keys.Order());
        // The field is 10,000 square to keep overflow out of this check, which leaves missing
        // texts and glyphs.
        foreach (string key in keys) reader.Read(key, UiStrings.Find(key)!, new UiTextField { Size = new(10_000, 10_000) });
        reader.AssertClean();
    }

    [Theory, MemberData(nameof(Languages))]
    public void TheTextsOfEveryPackageFit(string language)
    {
        var reader = new Proofreader(language);
        foreach (var package in UiPackage.All)
            foreach (string name in package.ComponentNames) reader.ReadAll($"{package.Name}/{name}", package.Build(name));
        reader.AssertClean();
    }

    [Theory, MemberData(nameof(Languages))]
    public void TheStoryFitsTheLoadingScreen(string language)
    {
        var reader = new Proofreader(language);
        Game.Packages.AddMain();
        var screen = UI_UILoadingWithBack.CreateInstance();
        var lines = screen.AddTipsListLanguage();

        Assert.Equal(5, lines.Distinct().Count());
        reader.Read("the loading label", screen.m_n39.Text, screen.m_n39);
        foreach (string line in lines) reader.Read("a story line", line, screen.m_lblTips);
        reader.AssertClean();
    }

    [Theory, MemberData(nameof(Languages))]
    public void TheRowsOfTheTablesFitTheirDialogs(string language)
    {
        var reader = new Proofreader(language);
        var speaker = Language.Instance;
        void Read(string row, string text, params string[] boxes)
        {
            // For a row such as level99_1 the part before the underscore, level99, is looked up as
            // a type, ignoring case. If there is none, an empty text passes; in other rows it is
            // reported as missing.
            if (text == "" && IsOfUnwrittenLevel(row)) return;
            foreach (string box in boxes) reader.Read($"{row} in {box}", text, Field(box));
        }

        foreach (var level in Rows<LevelScenes>("LevelScenes"))
            Read(LevelScenes.KeyOf(level.SceneName), speaker.LevelScenes_lenguage(level, level.Name), "UIWhichDay.lblLevelName", "UIAchievementDetail.lblTitle");

        foreach (var ending in Rows<Achievements>("Achievements"))
        {
            // An ending of type "0" is shown in the losing dialog, one of any other type in the
            // winning one.
            string dialog = ending.Type == "0" ? "UILose.txtLoseContent" : "UIWin.txtWinContent";
            Read(ending.Index, speaker.Achievements_lenguage(ending, ending.Content), dialog, "UIAchievementDetail.txtWinContent");
        }

        foreach (var tip in Rows<LevelTips>("Tip"))
            Read(tip.level, speaker.SetLanguageText(tip.tip, tip.tip_japane, tip.tip_english, tip.tip_korean, tip.tip_traditionalChinese), BoxesOfTip(tip.level));
        reader.AssertClean();
    }

    /// <summary>
    /// The Proofreader records the first fault that applies, in the order missing, glyphs,
    /// overflow, so each sample gives a single entry. U+13000 is an Egyptian hieroglyph, which the
    /// field's fonts must lack for the second case to hold.
    /// </summary>
    [Theory]
    [InlineData(" ", "is missing")]
    [InlineData("\U00013000", "lacks the glyphs")]
    [InlineData("Far too many words for so small a badge", "overflows")]
    public void AFaultyTextIsFound(string text, string fault)
    {
        var reader = new Proofreader("English");
        reader.Read("sample", text, Field("RedPointTip.lblNum"));
        Assert.Contains(fault, Assert.Single(reader.Faults));
    }

    static List<string> Keys(string language) =>
        [.. Language.LoadStringTable(language).Root!.Elements("string").Select(entry => (string)entry.Attribute("name")!)];

    static List<T> Rows<T>(string table) => Json.Read<List<T>>(Content.Text($"tables/{table}.json")!);

    /// <summary>The text field at "component.field" of the main package.</summary>
    static UiTextField Field(string path)
    {
        string[] names = path.Split('.');
        return (UiTextField)UiPackage.Add("UIMaplet").Build(names[0]).Child(names[1])!;
    }

    /// <summary>
    /// The text of "notice" is a title shared by three dialogs, so it must fit all three boxes; a
    /// key not listed here is tried in UIYes alone.
    /// </summary>
    static string[] BoxesOfTip(string key) => key switch
    {
        "notice" => ["UIYes.lblTitle", "UIYesNo.lblTitle", "UIYesNo2.lblTitle"],
        "watchVideoGetHelp" => ["UIYesNo.lblContent"],
        "areYouSureToDropIt" => ["UIYesNo2.lblContent"],
        _ => ["UIYes.lblContent"],
    };

    /// <summary>A level's rows may stay empty until it has a script, which is named as its key is.</summary>
    static bool IsOfUnwrittenLevel(string rowKey) =>
        rowKey.StartsWith("level", StringComparison.OrdinalIgnoreCase)
        && typeof(GameController).Assembly.GetType(rowKey.Split('_')[0], throwOnError: false, ignoreCase: true) is null;
}
