using System.Collections.Concurrent;
using System.Xml.Linq;
using Mendwell.Engine.Assets;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// An SVG file of drawings. Every <c>symbol</c> with a <c>viewBox</c> is a sprite; gradients and shapes are shared by id,
/// also with other sheets (<c>href="../look/icons.svg#coin"</c>). Opening a sheet reads only its XML.
/// </summary>
public sealed class Sheet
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

            if (element.Name == Svg + "symbol"
                && SvgText.Numbers(element.Text("viewBox")) is [var x, var y, var width, var height])
            {
                _sprites[id] = new Sprite(this, id, element, new Vector2(x, y), new Vector2(width, height));
            }
        }
    }

    public string File { get; }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <remarks>Threads that open the same file at once get the same sheet, whose sprites then share their pixels.</remarks>
    public static Sheet Open(string file)
    {
        file = Path.GetFullPath(file);
        if (Opened.TryGetValue(file, out var known) && known.TryGetTarget(out var sheet))
        {
            return sheet;
        }

        var read = new Sheet(file);
        lock (Opened)
        {
            if (!Opened.TryGetValue(file, out known) || !known.TryGetTarget(out sheet))
            {
                Opened[file] = new WeakReference<Sheet>(sheet = read);
            }
        }

        return sheet;
    }

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>The element that a reference in this sheet means, and the sheet that it is in.</summary>
    internal (Sheet Sheet, XElement Element) Resolve(string reference)
    {
        var hash = reference.IndexOf('#');
        var sheet = hash <= 0 ? this : _linked.GetOrAdd(reference[..hash], link => Open(Content.Linked(File, link)));
        return sheet._elements.TryGetValue(reference[(hash + 1)..], out var element)
            ? (sheet, element)
            : throw new InvalidDataException($"{File}: nothing is called '{reference}'.");
    }
}
