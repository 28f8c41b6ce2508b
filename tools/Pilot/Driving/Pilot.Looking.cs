using System.Globalization;
using System.Text;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Text;
using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Piloting;

public sealed partial class Pilot
{
    /// <summary>The size at which most players see the game.</summary>
    public static readonly Viewport Window = new(540, 900);

    private Renderer? _renderer;

    /// <summary>The screens that are active, lowest first.</summary>
    public IEnumerable<IScreen> Screens => Run.Stage.Root.Descendants().Where(node => node.IsActiveInTree).OfType<IScreen>();

    /// <summary>The nodes that are being drawn, in drawing order.</summary>
    public IEnumerable<Node> Visible => VisibleBelow(Run.Stage.Root);

    /// <summary>The topmost visible node that a target names.</summary>
    public Node Find(string target) => Require(FindAll(target).Any(), $"'{target}' is not on screen.").FindAll(target).First();

    /// <summary>The topmost visible node of a class.</summary>
    public T Find<T>()
        where T : Node => Require(Visible.OfType<T>().Any(), $"No {typeof(T).Name} is on screen.").Visible.OfType<T>().Last();

    /// <summary>The visible nodes that a target names, topmost first.</summary>
    public IEnumerable<Node> FindAll(string target) => Visible.Reverse().Where(node =>
        TextOf(node) == target
        || (target.EndsWith(node.Name, StringComparison.Ordinal)
            && $"/{node.Path}".EndsWith($"/{target}", StringComparison.Ordinal)));

    public bool IsOpen(string screen) => Screens.Any(each => each.Name == screen);

    public bool Shows(string text) => Visible.Any(node => TextOf(node) == text);

    /// <summary>A stored whole number, which must have been written.</summary>
    public int Stored(string key) => Require(Store.HasKey(key), $"'{key}' was never stored.").Store.GetInt(key);

    /// <summary>A stored value of any type as text; it must have been written.</summary>
    public string StoredText(string key) => Require(Store.HasKey(key), $"'{key}' was never stored.").Store.GetString(key);

    public Pilot Expect(string key, string value) =>
        Require(StoredText(key) == value, $"{key} is {StoredText(key)}, not {value}.");

    public Pilot ExpectScreen(string screen) => Require(IsOpen(screen), $"{screen} is not open.");

    public Pilot ExpectText(string text) => Require(Shows(text), $"No label says \"{text}\".");

    /// <summary>A visible picture whose sprite's name begins so.</summary>
    public Pilot ExpectSprite(string name) => Require(
        Visible.OfType<Image>().Any(image => image.Sprite?.Name.StartsWith(name, StringComparison.Ordinal) == true),
        $"No picture shows {name}.");

    /// <summary>The visible nodes with their text, and their bounds in canvas units from the top left.</summary>
    public string Tree()
    {
        var tree = new StringBuilder();
        foreach (var node in Visible)
        {
            var bounds = node.WorldBounds;
            var corner = FormattableString.Invariant(
                $"{bounds.Min.X + (Stage.Width / 2):0},{(Stage.Height / 2) - bounds.Max.Y:0}");
            var size = FormattableString.Invariant($"{bounds.Size.X:0}x{bounds.Size.Y:0}");
            tree.Append(' ', node.Path.Count('/') * 2)
                .Append(node.Name)
                .Append(TextOf(node) is { } text ? $" \"{text}\"" : "")
                .AppendLine(CultureInfo.InvariantCulture, $" [{corner} {size}]");
        }

        return tree.ToString();
    }

    public SKImage Picture(Viewport? viewport = null) =>
        (_renderer ??= new Renderer(usesWorkers: false)).Snapshot(Run.Stage, viewport ?? Window);

    public Pilot Shot(string file)
    {
        using var picture = Picture();
        Png.Save(picture, file);
        return this;
    }

    private static string? TextOf(Node node) => node is Label label ? RichText.Plain(label.Text).ReplaceLineEndings(" ") : null;

    private static IEnumerable<Node> VisibleBelow(Node node) => node.Children
        .Where(child => child is { IsShown: true, Alpha: > 0, Scale: { X: not 0, Y: not 0 } })
        .SelectMany(child => VisibleBelow(child).Prepend(child));
}
