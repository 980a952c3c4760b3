/*
 * Copies a drawing's markup into plain SVG text, which Picture then has parsed. The constructor
 * does the work: Copy walks the tree, Declared gives each element's properties, and Paint and
 * CheckedPath resolve or check their values. Paint adds gradients and clip paths to the shared
 * definitions as it meets them, so Document only joins finished pieces. Package and palette travel
 * down as arguments, so a change of either holds just for the branch below it.
 */
using System.Xml.Linq;

namespace Quorel.Ui;

/// <summary>
/// Turns one drawing into an SVG document that stands alone: uses are written out, gradients and clip paths are
/// brought along, and classes and palette names become plain attributes. What would silently draw nothing is an error.
/// </summary>
sealed class SvgComposer
{
    /// <summary>A drawing may reach this far from its origin.</summary>
    public const int Reach = 2400;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly string[] Tags = ["g", "use", "path", "rect", "circle", "ellipse", "line", "polygon", "polyline", "linearGradient", "radialGradient", "stop", "clipPath"];

    readonly XElement definitions = new(Svg + "defs");
    readonly XElement body;

    /// <summary>
    /// Field initialisers run before this, so Copy can already fill definitions and ColoursUsed.
    /// </summary>
    public SvgComposer(Drawing drawing, Colours colours) => body = Copy(drawing.Source, drawing.Package, colours, 0);

    public HashSet<string> ColoursUsed { get; } = [];

    /// <summary>The document, with the drawing's origin at (<see cref="Reach"/>, <see cref="Reach"/>).</summary>
    public string Document => new XElement(
        Svg + "svg",
        new XAttribute("width", 2 * Reach),
        new XAttribute("height", 2 * Reach),
        definitions,
        new XElement(Svg + "g", new XAttribute("transform", $"translate({Reach} {Reach})"), body)).ToString(SaveOptions.DisableFormatting);

    XElement Copy(XElement source, UiPackage package, Colours colours, int depth)
    {
        string tag = source.Name.LocalName;
        if (!Tags.Contains(tag)) throw PackageException.At(source, $"a picture cannot hold <{tag}>");
        // Depth grows with plain nesting as well as with uses and url references, so this ends a
        // cycle but also limits how deep a tree may nest.
        if (depth > 40) throw PackageException.At(source, "a picture uses itself");
        if ((string?)source.Attribute("colours") is { } changes)
        {
            // Notes both sides of a change, whether or not a paint asks for them: "a:b" adds a,
            // a0, a2, b, b0 and b2.
            ColoursUsed.UnionWith(changes.Split(' ', ':').SelectMany(name => new[] { name, name + "0", name + "2" }));
            colours = colours.With(changes, source);
        }

        var copy = new XElement(Svg + (tag == "use" ? "g" : tag));
        // Later values overwrite earlier ones. An overwritten value is still resolved, so it must
        // be valid, and a url in it still adds a definition.
        foreach (var (property, value) in Declared(source, colours))
        {
            copy.SetAttributeValue(property, property switch
            {
                "fill" or "stroke" or "stop-color" or "clip-path" => Paint(value, source, package, colours, depth),
                "d" => CheckedPath(value, source),
                _ => value,
            });
        }

        if (tag == "use")
        {
            var used = Referenced((string?)source.Attribute("href") ?? "", source, package);
            // The shift stands last and so acts first: "scale(2)" with x 5 gives "scale(2)
            // translate(5 0)", which moves the used drawing by 10.
            string shift = $"translate({(string?)source.Attribute("x") ?? "0"} {(string?)source.Attribute("y") ?? "0"})";
            copy.SetAttributeValue("transform", $"{(string?)source.Attribute("transform")} {shift}".Trim());
            copy.SetAttributeValue("x", null);
            copy.SetAttributeValue("y", null);
            // The used drawing's own package goes along, so that "#id" inside it is looked up
            // where it was written.
            copy.Add(Copy(used.Source, used.Package, colours, depth + 1));
        }
        foreach (var child in source.Elements()) copy.Add(Copy(child, package, colours, depth + 1));
        return copy;
    }

    /// <summary>The element's properties, weakest first: classes, attributes, style.</summary>
    static IEnumerable<(string Property, string Value)> Declared(XElement source, Colours colours)
    {
        foreach (string name in ((string?)source.Attribute("class") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A palette name serves as a fill and hides a class of the same name.
            var rule = colours.Hex(name) is null ? Colours.Class(name) : [("fill", name)];
            foreach (var declaration in rule ?? throw PackageException.At(source, $"unknown class '{name}'")) yield return declaration;
        }
        // Ids are dropped because a drawing may be copied several times; Paint numbers the
        // definitions afresh.
        foreach (var attribute in source.Attributes())
            if (attribute.Name.LocalName is not ("id" or "class" or "style" or "href" or "colours")) yield return (attribute.Name.LocalName, attribute.Value);
        foreach (var declaration in Colours.Declarations((string?)source.Attribute("style") ?? "")) yield return declaration;
    }

    string Paint(string value, XElement source, UiPackage package, Colours colours, int depth)
    {
        if (value == "none" || value.StartsWith('#')) return value;
        if (value.StartsWith("url(", StringComparison.Ordinal))
        {
            var referenced = Referenced(value[4..^1], source, package);
            var definition = Copy(referenced.Source, referenced.Package, colours, depth + 1);
            // Counted only after Copy, which may add definitions of its own: if a clip path is
            // itself clipped, the inner one becomes d0 and the outer d1. Each reference gets its
            // own copy, as palettes can differ between them.
            string id = "d" + definitions.Elements().Count();
            definition.SetAttributeValue("id", id);
            definitions.Add(definition);
            return $"url(#{id})";
        }
        ColoursUsed.Add(value);
        return colours.Hex(value) ?? throw PackageException.At(source, $"unknown colour '{value}'");
    }

    static string CheckedPath(string data, XElement source)
    {
        // Parsed only as a test; the text itself is what goes into the document.
        using var path = SKPath.ParseSvgPathData(data);
        return path is { IsEmpty: false } ? data : throw PackageException.At(source, "bad path data");
    }

    /// <summary>"#id" in the same package, or "package#id".</summary>
    static Drawing Referenced(string reference, XElement source, UiPackage package) =>
        (reference.Split('#') is [var owner, var id] ? (owner == "" ? package : UiPackage.Find(owner))?.Definition(id) : null)
        ?? throw PackageException.At(source, $"unknown picture '{reference}'");
}
