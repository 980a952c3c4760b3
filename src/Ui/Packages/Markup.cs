using System.Globalization;
using System.Xml.Linq;

namespace Quorel.Ui;

/// <summary>
/// One element of a package file while it is read. Each attribute can be taken once, and <see cref="Done"/> objects
/// to those that nobody took. Inside a gag, "$name" stands for the argument of that name.
/// </summary>
sealed class Markup(XElement element, UiPackage package, IReadOnlyDictionary<string, string>? arguments = null)
{
    readonly HashSet<string> taken = [];

    public string Tag => element.Name.LocalName;

    /// <summary>The package in which the names on this element are looked up.</summary>
    public UiPackage Package => package;

    public IEnumerable<Markup> Children => element.Elements().Select(child => new Markup(child, package, arguments));

    public IEnumerable<Markup> ChildrenWith(IReadOnlyDictionary<string, string> values) =>
        element.Elements().Select(child => new Markup(child, package, values));

    /// <summary>A second reading of the element, from where this one stands now.</summary>
    public Markup Again()
    {
        var again = Afresh();
        again.taken.UnionWith(taken);
        return again;
    }

    /// <summary>A second reading of the element, from its beginning.</summary>
    public Markup Afresh() => new(element, package, arguments);

    public PackageException Error(string problem) => PackageException.At(element, problem);

    public string? Text(string name)
    {
        if (element.Attribute(name)?.Value is not { } value || !taken.Add(name)) return null;
        if (arguments is null || !value.Contains('$')) return value;
        foreach (var (key, argument) in arguments.OrderByDescending(pair => pair.Key.Length)) value = value.Replace("$" + key, argument);
        return value;
    }

    public string Required(string name) => Text(name) ?? throw Error($"<{Tag}> needs '{name}'");

    public string[] Words(string name) => Text(name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Takes all attributes that are left.</summary>
    public List<(string Name, string Value)> Rest() =>
        [.. element.Attributes().Select(each => each.Name.LocalName).Where(name => !taken.Contains(name)).ToList().Select(name => (name, Text(name)!))];

    public bool? Flag(string name) => Text(name) switch
    {
        null => null,
        "true" => true,
        "false" => false,
        var other => throw Error($"'{name}' must be true or false, not '{other}'"),
    };

    public float? Number(string name) => Numbers(name, 1, 1)?[0];

    public int? Whole(string name) => (int?)Number(name);

    public SKPoint? Point(string name) => Numbers(name, 2, 2) is { } v ? new SKPoint(v[0], v[1]) : null;

    /// <summary>"x,y", or one number for both.</summary>
    public SKPoint? Pair(string name) => Numbers(name, 1, 2) is { } v ? new SKPoint(v[0], v[^1]) : null;

    public SKRect? Box(string name) => Numbers(name, 4, 4) is { } v ? SKRect.Create(v[0], v[1], v[2], v[3]) : null;

    public float[]? Numbers(string name, int least, int most) => Text(name) is { } text ? ParseNumbers(text, least, most) : null;

    /// <summary>Numbers between commas; "_" reads as NaN, which actions take as "leave it as it is".</summary>
    public float[] ParseNumbers(string text, int least, int most)
    {
        string[] parts = text.Split(',');
        if (parts.Length < least || parts.Length > most) throw Error($"'{text}' should be {(least == most ? least : $"{least} to {most}")} number(s) between commas");
        return Array.ConvertAll(parts, part =>
            part == "_" ? float.NaN
            : float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number
            : throw Error($"'{part}' is not a number"));
    }

    public T? Choice<T>(string name) where T : struct, Enum => Text(name) is { } text ? ParseChoice<T>(text) : null;

    public T ParseChoice<T>(string text) where T : struct, Enum => Enum.TryParse(text, ignoreCase: true, out T choice)
        ? choice
        : throw Error($"'{text}' is not one of: {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    public SKColor? Colour(string name, Colours colours) =>
        Text(name) is { } text ? colours.Find(text) ?? throw Error($"unknown colour '{text}'") : null;

    /// <summary>The colours with this element's own changes.</summary>
    public Colours Recolour(Colours colours) => colours.With(Text("colours"), element);

    /// <summary>Splits "Package/name"; a bare name belongs to this element's own package.</summary>
    public (UiPackage Package, string Name) Locate(string reference) => reference.Split('/') is [var other, var name]
        ? (UiPackage.Find(other) ?? throw Error($"unknown package '{other}'"), name)
        : (package, reference);

    public Drawing Drawing(string reference)
    {
        var (owner, name) = Locate(reference);
        return owner.Drawing(name) ?? throw Error($"unknown picture '{reference}'");
    }

    /// <summary>The component, rig or gag that a reference names.</summary>
    public Markup Item(string tag, string reference)
    {
        var (owner, name) = Locate(reference);
        return owner.Item(tag, name) ?? throw Error($"unknown {tag} '{reference}'");
    }

    public string? Sound(string name) => Text(name) switch
    {
        null => null,
        var sound when sound == "" || Sounds.Exists(sound) => sound,
        var sound => throw Error($"unknown sound '{sound}'"),
    };

    public void Done()
    {
        foreach (var attribute in element.Attributes())
            if (!taken.Contains(attribute.Name.LocalName)) throw Error($"<{Tag}> has no attribute '{attribute.Name}'");
    }
}
