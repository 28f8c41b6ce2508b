using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// An SVG file of drawings. Every <c>symbol</c> with a <c>viewBox</c> is a sprite; gradients and shapes are shared by id,
/// also with other sheets (<c>href="../look/icons.svg#coin"</c>). Opening a sheet reads only its XML.
/// </summary>
public sealed partial class Sheet
{
    internal static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    // Sheets never change, so runs share them. They are held weakly: one that nothing shows is collected.
    private static readonly ConcurrentDictionary<string, WeakReference<Sheet>> Opened = new();

    private readonly Dictionary<string, XElement> _elements = [];
    private readonly OrderedDictionary<string, Sprite> _sprites = [];
    private readonly ConcurrentDictionary<string, Sheet> _linked = new();

    private Sheet(string file)
    {
        File = file;
        foreach (var element in XDocument.Load(file).Descendants())
        {
            if ((string?)element.Attribute("id") is not { } id)
            {
                continue;
            }

            if (!_elements.TryAdd(id, element))
            {
                throw new InvalidDataException($"{file}: the id '{id}' is used twice.");
            }

            if (element.Name == Svg + "symbol" && Numbers(element, "viewBox") is [var x, var y, var width, var height])
            {
                _sprites[id] = new Sprite(this, id, element, new Vector2(x, y), new Vector2(width, height));
            }
        }
    }

    public string File { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    public static Sheet Open(string file)
    {
        file = Path.GetFullPath(file);
        if (!Opened.TryGetValue(file, out var known) || !known.TryGetTarget(out var sheet))
        {
            sheet = new Sheet(file);
            Opened[file] = new WeakReference<Sheet>(sheet);
        }

        return sheet;
    }

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    internal static float[] Numbers(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    /// <summary>The element that a reference in this sheet means, and the sheet that it is in.</summary>
    internal (Sheet Sheet, XElement Element) Resolve(string reference)
    {
        var hash = reference.IndexOf('#');
        var sheet = hash <= 0 ? this : _linked.GetOrAdd(Path.Combine(Path.GetDirectoryName(File)!, reference[..hash]), Open);
        return sheet._elements.TryGetValue(reference[(hash + 1)..], out var element)
            ? (sheet, element)
            : throw new InvalidDataException($"{File}: nothing is called '{reference}'.");
    }

    /// <summary>
    /// A stand-alone SVG document of the given elements and of just the definitions that they refer to. An element that is
    /// annotated with a sheet has its references read from there.
    /// </summary>
    internal XElement Extract(IEnumerable<XElement> content)
    {
        var definitions = new XElement(Svg + "defs");
        var imported = new Dictionary<XElement, string>();
        return new XElement(Svg + "svg", definitions, content.Select(element => Copy(element, this)).ToList());

        XElement Copy(XElement source, Sheet home)
        {
            home = source.Annotation<Sheet>() ?? home;
            var copy = new XElement(source.Name, source.Elements().Select(child => Copy(child, home)));
            foreach (var attribute in source.Attributes().Where(each => !each.IsNamespaceDeclaration))
            {
                var (name, value) = (attribute.Name.LocalName, attribute.Value);
                if (name == "href")
                {
                    copy.SetAttributeValue(name, Import(value, home));
                    SizeLikeSymbol(copy, source, home.Resolve(value).Element);
                }
                else if (name != "id" && !name.StartsWith("data-", StringComparison.Ordinal))
                {
                    copy.SetAttributeValue(name, Url().Replace(value, url => $"url({Import(url.Groups[1].Value, home)})"));
                }
            }

            return copy;
        }

        string Import(string reference, Sheet home)
        {
            var (sheet, element) = home.Resolve(reference);
            if (!imported.TryGetValue(element, out var id))
            {
                imported[element] = id = $"d{imported.Count}";
                var copy = Copy(element, sheet);
                copy.SetAttributeValue("id", id);
                definitions.Add(copy);
            }

            return $"#{id}";
        }
    }

    // SVG stretches a symbol that is used without a size over the whole viewport; here it keeps its own size.
    private static void SizeLikeSymbol(XElement copy, XElement use, XElement target)
    {
        if (use.Attribute("width") is null && target.Name == Svg + "symbol"
            && Numbers(target, "viewBox") is [_, _, var width, var height])
        {
            copy.SetAttributeValue("width", width);
            copy.SetAttributeValue("height", height);
        }
    }

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex Url();
}
