/*
 * Holds the named elements of a package's picture sheets and makes coloured pictures from them on
 * demand. ReadSheets collects the elements of a folder by id, and In caches one Picture for each
 * set of colours that matter to the drawing.
 */
using System.Xml.Linq;

namespace Quorel.Ui;

/// <summary>One top-level element of a picture sheet, before it has colours.</summary>
sealed class Drawing(UiPackage package, string name, XElement source)
{
    readonly Dictionary<string, Picture> pictures = [];
    string[]? coloursUsed;

    public UiPackage Package => package;

    public string Name => name;

    public XElement Source => source;

    /// <summary>
    /// Gradients and clip paths are left out of the package check, which expects a picture to draw
    /// something.
    /// </summary>
    public bool IsPicture => source.Name.LocalName is not ("linearGradient" or "radialGradient" or "clipPath");

    public static Dictionary<string, Drawing> ReadSheets(UiPackage package, string folder)
    {
        var drawings = new Dictionary<string, Drawing>();
        foreach (var element in Directory.GetFiles(folder, "*.svg").SelectMany(sheet => PackageException.Load(sheet).Elements()))
        {
            string id = (string?)element.Attribute("id") ?? throw PackageException.At(element, "every element at the top of a sheet needs an id");
            // Ids are shared by all sheets of the folder, so the same id in two files is a mistake
            // too.
            if (!drawings.TryAdd(id, new Drawing(package, id, element))) throw PackageException.At(element, $"a second picture '{id}'");
        }
        return drawings;
    }

    /// <summary>The picture in those colours. Palettes that differ only where this drawing does not look share one.</summary>
    public Picture In(Colours colours)
    {
        coloursUsed ??= [.. new SvgComposer(this, Colours.Palette).ColoursUsed];
        // For colours "#102030" and "#ff0000" the key is "#102030#ff0000".
        string key = string.Concat(coloursUsed.Select(colours.Hex));
        if (!pictures.TryGetValue(key, out var picture)) pictures[key] = picture = new Picture(this, colours);
        return picture;
    }

    public void Check()
    {
        if (In(Colours.Palette).Bounds.IsEmpty) throw PackageException.At(source, $"the picture '{name}' draws nothing");
    }
}
