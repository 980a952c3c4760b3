using System.Xml.Linq;

namespace Quorel.Ui;

/// <summary>The string source: the texts that packages name by key. A component takes its texts when it is built.</summary>
public static class UiStrings
{
    static readonly PerRun<Dictionary<string, string>?> texts = new();

    /// <summary>Takes a document of &lt;string name="key"&gt; elements; "\n" in a text breaks the line.</summary>
    public static void SetSource(XDocument table) =>
        texts.Value = table.Root!.Elements("string").ToDictionary(entry => (string)entry.Attribute("name")!, entry => entry.Value.Replace("\\n", "\n"));

    /// <summary>The text of a key, or null when the source lacks it. With no source a key stands for itself.</summary>
    public static string? Find(string key) => texts.Value is { } table ? table.GetValueOrDefault(key) : key;
}
