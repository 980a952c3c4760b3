/*
 * Checks how the game picks its language, switches it and keeps the choice. The language name
 * lives in the store under one key, and the expected texts are looked up in the game's own string
 * tables, so a reworded translation does not break these tests. Switching goes through the menu's
 * panel or the settings, and a restart shows what was kept. The last test runs the translators'
 * tool in its own scene.
 */
using System.Xml.Linq;
using UIMaplet;

namespace Quorel.Tests.Shell;

public sealed class LanguageTests : ShellTest
{
    static string Stored => Runtime.Store.GetText("quorel4Language");

    static string PlayLabel => ((UiTextField)Menu.m_btnStart.Child("label")!).Text;

    /// <summary>
    /// A known stored name wins over the device. An empty or unknown one, such as "Klingon", falls
    /// back to the device's language, and a device language of Other gives Chinese. The language in
    /// use is written back, so "Klingon" becomes "Japan" in the store.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Other, "", "Chinese", "主干")]
    [InlineData(DeviceLanguage.ChineseTraditional, "", "TraditionalChinese", "TraditionalChinese")]
    [InlineData(DeviceLanguage.Japanese, "Korean", "Korean", "Korean")]
    [InlineData(DeviceLanguage.Japanese, "Klingon", "Japan", "Japan")]
    public void AStoredChoiceComesBeforeTheDevicesLanguage(DeviceLanguage device, string stored, string spoken, string branch)
    {
        Start(host =>
        {
            host.Store.SetText("quorel4Language", stored);
            return host with { Language = device };
        });
        Assert.Equal((spoken, branch, TextIn(spoken, "menu.play")), (Stored, UiPackage.Branch, PlayLabel));
    }

    [Theory]
    [InlineData(0, "Chinese", "Loading..", "注意")]
    [InlineData(1, "Japan", "読み込み中…", "お知らせ")]
    [InlineData(2, "English", "Loading...", "Notice")]
    [InlineData(3, "TraditionalChinese", "載入中...", "注意")]
    [InlineData(4, "Korean", "로드 중...", "알림")]
    public void ASwitchShowsAtOnceAndOutlastsARestart(int index, string language, string loadingLabel, string notice)
    {
        // The device is given a language other than the chosen one: Korean for English, English
        // for the rest. A restart that forgot the choice would therefore show the wrong text.
        Start(host => host with { Language = index == 2 ? DeviceLanguage.Korean : DeviceLanguage.English });
        ChooseLanguage(index);
        var loading = Game.WaitFor<UI_UILoadingWithBack>();
        Assert.Equal(loadingLabel, loading.m_n39.Text);
        Assert.Contains(loading.m_lblTips.Text, loading.AddTipsListLanguage());

        Game.WaitFor<UI_UIMain>();
        Assert.Equal(TextIn(language, "menu.play"), PlayLabel);
        Restart();
        Assert.Equal((TextIn(language, "menu.play"), notice), (PlayLabel, Data.getLocalValue("notice")));
    }

    [Fact]
    public void TheLanguageMenuStandsInForTheSettingsUntilItIsClosedOrUsed()
    {
        Start();
        var languages = Open<UI_UILanguage>(Open<UI_UISeting>(Menu.m_btnSetting).m_n99);
        // Opening the language menu removes the settings from the root. Closing it brings them
        // back, as the next step relies on.
        Assert.Empty(OnRoot<UI_UISeting>());

        languages = Open<UI_UILanguage>(Open<UI_UISeting>(languages.m_btnClose).m_n99);
        Open<UI_UIMain>(languages.m_n53.Children[4]);
        Assert.Equal("Korean", Stored);
        // Picking a language must leave neither panel behind to catch taps over the menu.
        Assert.Equal([Menu], UiRoot.Instance.Children.Where(screen => screen.Touchable));
    }

    [Fact]
    public void TheTranslatorsToolListsATableAndMergesItIntoAnother()
    {
        Start();
        Scenes.Load("LanguageTool");
        Game.Step();
        // The line breaks on both sides make sure that the text is listed as a whole line and not
        // as part of a longer one.
        Assert.Contains(Game.Log, line => line.Contains($"\n{TextIn("Chinese", "menu.play")}\n"));

        var tool = Scenes.Find<LanguageTool>()!;
        // The tool writes to this path, so it is pointed into the game's data folder. The merged
        // file is then read back from disk.
        tool.path = Path.Combine(App.DataFolder, "merged.xml");
        tool.SetLanguage();
        Assert.Equal(TextIn("Chinese", "menu.play"), TextIn(XDocument.Load(tool.path), "menu.play"));
    }

    static string TextIn(string language, string key) => TextIn(Language.LoadStringTable(language), key);

    /// <summary>
    /// Single throws when a key is missing or occurs twice, so a faulty table fails the test at the
    /// lookup.
    /// </summary>
    static string TextIn(XDocument table, string key) => table.Descendants("string").Single(entry => (string?)entry.Attribute("name") == key).Value;
}
