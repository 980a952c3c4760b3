using System.Xml;
using System.Xml.Linq;

namespace Quorel.Ui;

/// <summary>A mistake in a package or a picture sheet. The message begins with its file and line.</summary>
public sealed class PackageException(string file, int line, string problem) : Exception($"{file}({line}): {problem}")
{
    internal static PackageException At(XElement element, string problem) =>
        new(element.Document?.Annotation<string>() ?? "?", ((IXmlLineInfo)element).LineNumber, problem);

    /// <summary>Reads a file so that every element of it knows where it stands.</summary>
    internal static XElement Load(string path)
    {
        try
        {
            var document = XDocument.Load(path, LoadOptions.SetLineInfo);
            document.AddAnnotation(Path.GetFileName(path));
            return document.Root!;
        }
        catch (XmlException error)
        {
            throw new PackageException(Path.GetFileName(path), error.LineNumber, error.Message);
        }
    }
}
