using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Quorel.Ui;

/// <summary>
/// A package: one XML file and the picture sheets in its folder. Adding it only registers it; it is read when first used.
/// </summary>
public sealed class UiPackage
{
    const string Scheme = "ui://";
    const int IdLength = 8;

    static readonly ConcurrentDictionary<string, UiPackage> known = new();
    static readonly PerRun<List<UiPackage>> added = new(() => []);
    static readonly PerRun<Dictionary<string, Func<UiComponent>>> classes = new(() => []);
    static readonly PerRun<string> branch = new(() => "");

    readonly string file;
    readonly Lazy<XElement> root;
    readonly Lazy<Dictionary<string, Drawing>> drawings;
    string? id;

    static UiPackage()
    {
        foreach (string folder in new[] { Content.PathOf("packages"), Content.PathOf("kit") }.Where(Directory.Exists))
            foreach (string path in Directory.EnumerateFiles(folder, "*.xml", SearchOption.AllDirectories)) Include(path);
    }

    UiPackage(string file)
    {
        this.file = file;
        Name = Path.GetFileNameWithoutExtension(file);
        root = new(() => PackageException.Load(file));
        drawings = new(() => Ui.Drawing.ReadSheets(this, Path.GetDirectoryName(file)!));
    }

    /// <summary>While a branch is set, the picture "name.Branch" stands in for "name" where a sheet has both.</summary>
    public static string Branch
    {
        get => branch.Value;
        set => branch.Value = value;
    }

    /// <summary>Every package that can be added.</summary>
    public static IEnumerable<UiPackage> All => known.Values.OrderBy(package => package.Name, StringComparer.Ordinal);

    public string Name { get; }

    public IEnumerable<string> ComponentNames => root.Value.Elements("component").Select(item => (string)item.Attribute("name")!);

    internal string Id => id ??= ReadId();

    internal Markup Root => new(root.Value, this);

    /// <summary>Makes a package file from outside the content folder known, under its file name.</summary>
    public static UiPackage Include(string path) => known[Path.GetFileNameWithoutExtension(path)] = FromFile(path);

    /// <summary>A package that can be built from and checked, and that no other package can name.</summary>
    public static UiPackage FromFile(string path) => new(path);

    /// <summary>Adds a package; one that is already added stays as it is.</summary>
    public static UiPackage Add(string name)
    {
        var package = Find(name) ?? throw new ArgumentException($"There is no package '{name}'.");
        if (!added.Value.Contains(package)) added.Value.Add(package);
        return package;
    }

    public static void Remove(string name) => added.Value.RemoveAll(package => package.Name == name);

    /// <summary>From now on every object built for that address is made by <paramref name="make"/>.</summary>
    public static void Register(string url, Func<UiComponent> make) => classes.Value[url] = make;

    /// <summary>Builds a component of a package that has been added.</summary>
    public static UiComponent Create(string package, string resource)
    {
        var owner = added.Value.Find(each => each.Name == package) ?? throw new InvalidOperationException($"The package '{package}' has not been added.");
        return owner.Build(resource);
    }

    /// <summary>Builds what "ui://" + package id + item id, or "ui://Package/name", stands for: a component or a picture.</summary>
    public static UiObject Create(string url)
    {
        string address = url.StartsWith(Scheme, StringComparison.Ordinal) ? url[Scheme.Length..] : "";
        if (address.Split('/') is [var packageName, var name] && Find(packageName) is { } package)
        {
            if (package.Item("component", name) is not null) return package.Build(name);
            if (package.Drawing(name) is { } drawing) return new UiImage { Picture = drawing.In(package.Root.Recolour(Colours.Palette)) };
        }
        else if (address.Length > IdLength && added.Value.Find(each => each.Id == address[..IdLength]) is { } owner)
        {
            var item = owner.root.Value.Elements("component").FirstOrDefault(each => (string?)each.Attribute("id") == address[IdLength..]);
            if (item is not null) return owner.Build((string)item.Attribute("name")!);
        }
        throw new ArgumentException($"Nothing has the address '{url}'.");
    }

    /// <summary>Builds a component, whether or not the package has been added.</summary>
    public UiComponent Build(string resource) =>
        ComponentReader.Build(Item("component", resource) ?? throw new ArgumentException($"The package '{Name}' has no component '{resource}'."));

    /// <summary>Reads everything in the package and returns the mistakes, each with its file and line.</summary>
    public List<string> Check()
    {
        var mistakes = new List<string>();
        void Try(Action read)
        {
            try
            {
                read();
            }
            catch (PackageException mistake)
            {
                mistakes.Add(mistake.Message);
            }
        }

        Try(() =>
        {
            foreach (var drawing in drawings.Value.Values.Where(each => each.IsPicture)) Try(drawing.Check);
            var names = new HashSet<string>();
            foreach (var item in Root.Children)
            {
                string name = item.Required("name");
                if (!names.Add($"{item.Tag} {name}")) throw item.Error($"a second {item.Tag} '{name}'");
                if (item.Tag == "component") Try(() => Build(name).Dispose());
                else if (item.Tag == "rig") Try(() => Rig.Of(item, name));
                else if (item.Tag != "gag") throw item.Error($"a package cannot hold <{item.Tag}>");
            }
        });
        return [.. mistakes.Distinct()];
    }

    internal static UiPackage? Find(string name) => known.GetValueOrDefault(name);

    internal static UiComponent? MakeRegistered(string url) => classes.Value.GetValueOrDefault(url)?.Invoke();

    internal string UrlOf(string resource, string? itemId) => itemId is null ? $"{Scheme}{Name}/{resource}" : Scheme + Id + itemId;

    internal Markup? Item(string tag, string name) =>
        root.Value.Elements(tag).FirstOrDefault(item => (string?)item.Attribute("name") == name) is { } found ? new Markup(found, this) : null;

    internal Drawing? Drawing(string name) => drawings.Value.GetValueOrDefault($"{name}.{Branch}") ?? Definition(name);

    internal Drawing? Definition(string name) => drawings.Value.GetValueOrDefault(name);

    string ReadId()
    {
        using var reader = XmlReader.Create(file);
        reader.MoveToContent();
        return reader.GetAttribute("id") ?? "";
    }
}
