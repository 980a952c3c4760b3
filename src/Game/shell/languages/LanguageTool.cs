using System.Xml.Linq;

/// <summary>A translator's aid, in the scene "LanguageTool": it lists and merges string tables.</summary>
public sealed class LanguageTool : Behaviour
{
    /// <summary>The file to which a merged table is saved.</summary>
    public string path = "";

    /// <summary>The table that is read, and the table that is merged into.</summary>
    public string file_1 = "Chinese", file_2 = "Japan";

    /// <summary>Saves the second table with the first one's text under every key that both have.</summary>
    public void SetLanguage()
    {
        var source = Entries(Language.LoadStringTable(file_1)).ToDictionary(KeyOf, entry => entry.Value);
        var target = Language.LoadStringTable(file_2);
        foreach (var entry in Entries(target))
            if (source.TryGetValue(KeyOf(entry), out string? text)) entry.Value = text;
        target.Save(path);
    }

    /// <summary>Saves the Chinese table with the lines of content/strings/text.txt as its texts. An empty line keeps its text.</summary>
    public void TxtAddXml()
    {
        var table = Language.LoadStringTable("Chinese");
        foreach (var (entry, line) in Entries(table).Zip(File.ReadAllLines(Content.PathOf("strings/text.txt"))))
            if (line != "") entry.Value = line;
        table.Save(path);
    }

    protected override void OnFirstFrame() =>
        EngineLog.Info(string.Concat(Entries(Language.LoadStringTable(file_1)).Select(entry => entry.Value + "\n")));

    static IEnumerable<XElement> Entries(XDocument table) => table.Root!.Elements("string");

    static string KeyOf(XElement entry) => (string)entry.Attribute("name")!;
}
