namespace Quorel.Tests.Languages;

/// <summary>Starts a run in one language, with its string table and its fonts, and collects the faults of the texts it is shown.</summary>
sealed class Proofreader
{
    public Proofreader(string language)
    {
        Runtime.Start(new Host { DataFolder = Path.GetTempPath(), Language = DeviceLanguage.Other });
        Language.Instance.currentLanguage = language;
        Language.Instance.LoadLanguageText();
    }

    public SortedSet<string> Faults { get; } = [];

    /// <summary>Sets a text in the field that would show it.</summary>
    public void Read(string where, string text, UiTextField field)
    {
        field.Text = text;
        if (string.IsNullOrWhiteSpace(text)) Faults.Add($"{where} is missing");
        else if (field.MissingCharacters != "") Faults.Add($"{where} lacks the glyphs {field.MissingCharacters}");
        else if (field.Overflows) Faults.Add($"{where} overflows: {text}");
    }

    /// <summary>Reads what a component says on each page of its controllers, then disposes it. Fields that the code fills are passed over.</summary>
    public void ReadAll(string where, UiComponent component)
    {
        var fields = component.Descendants().OfType<UiTextField>().ToList();
        void ReadFields()
        {
            foreach (var field in fields.Where(each => each.Text != "")) Read($"{where} {field.Name}", field.Text, field);
        }

        ReadFields();
        foreach (var controller in fields.Count > 0 ? component.Controllers : [])
        {
            for (int page = 0; page < controller.PageCount; page++)
            {
                controller.Jump(page);
                ReadFields();
            }
        }
        component.Dispose();
    }

    public void AssertClean() => Assert.True(Faults.Count == 0, string.Join('\n', Faults));
}
