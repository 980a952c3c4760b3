/*
 * Starts the game once per language, opens both places where the languages are listed, and records
 * the font face of each character in each entry. The second loop then compares the records, so an
 * entry must look the same whatever language the game runs in.
 */
using Quorel.Tests.Shell;
using UIMaplet;

namespace Quorel.Tests.Languages;

/// <summary>The language menus name each language in its own script, set as that language sets it.</summary>
public sealed class LanguageMenuTests : ShellTest
{
    [Fact]
    public void EachNameIsSetWhollyInTheFacesOfItsLanguage()
    {
        var languages = Language.Instance.languages;
        var shown = new Dictionary<(string Menu, string Name), List<string>>();
        foreach (string spoken in languages)
        {
            Start(host =>
            {
                // The choice goes into the host's store before the game starts, so that the run
                // begins in that language.
                host.Store.SetText("quorel4Language", spoken);
                return host;
            });
            var panel = Menu.m_language.m_n53;
            var menu = Open<UI_UILanguage>(Open<UI_UISeting>(Menu.m_btnSetting).m_n99).m_n53;
            // Zip pairs by position, so both menus must list their entries in the order of
            // languages.
            foreach (var (language, (inPanel, inMenu)) in languages.Zip(panel.Children.Zip(menu.Children)))
            {
                shown[(spoken, language)] = Faces(inPanel);
                Assert.Equal(Faces(inPanel), Faces(inMenu));
            }
        }

        foreach (string language in languages)
        {
            var own = shown[(language, language)];
            if (language != "English") Assert.Single(own.Distinct());
            foreach (string spoken in languages) Assert.True(own.SequenceEqual(shown[(spoken, language)]), $"{language} in the {spoken} menu: {string.Join(", ", shown[(spoken, language)])}");
        }
    }

    /// <summary>The faces of an entry's name, character by character, blanks left out.</summary>
    static List<string> Faces(UiObject entry)
    {
        // Families runs in step with the runes, so blanks are dropped only after pairing.
        var name = ((UiComponent)entry).Descendants().OfType<UiTextField>().Single();
        return [.. name.Text.EnumerateRunes().Zip(name.Families).Where(each => each.First.Value != ' ').Select(each => each.Second)];
    }
}
