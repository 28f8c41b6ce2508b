using System.Globalization;

namespace Mendwell.Game.Look;

/// <summary>The pieces that every screen is made of. This file holds pictures, text and arrangement.</summary>
public static partial class Kit
{
    /// <summary>The width that a dialog has for its rows.</summary>
    public const float BodyWidth = 540;

    /// <summary>How long rays take to turn once.</summary>
    private const float RaySeconds = 14;

    /// <summary>A sprite of content/look/kit.svg at its natural size.</summary>
    public static Image Piece(string name) => new($"look/kit#{name}");

    /// <summary>A stretchable sprite of content/look/kit.svg: <c>card</c>, <c>inset</c>, <c>plate</c>, <c>bubble</c>...</summary>
    public static Image Piece(string name, float width, float height) => Piece(name).Sized(width, height);

    /// <summary>Any sprite, fitted into a square.</summary>
    public static Image Picture(string path, float size) => new(path) { KeepsAspect = true, Size = new Vector2(size) };

    /// <summary>A full-colour icon of content/look/icons.svg.</summary>
    public static Image Icon(string name, float size = 72) => Picture($"look/icons#{name}", size);

    /// <summary>A white sign of content/look/glyphs.svg, for use on buttons.</summary>
    public static Image Glyph(string name, float size = 52) => Picture($"look/glyphs#{name}", size);

    /// <summary>A white effect of content/look/effects.svg, to be tinted.</summary>
    public static Image Effect(string name, float size) => Picture($"look/effects#{name}", size);

    /// <summary>Text that wraps and shrinks to stay inside a box.</summary>
    public static TextEx Label(Phrase text, TextStyle style, float width, float height) =>
        new TextEx(text, style).Sized(width, height);

    /// <summary>One line that is as wide as its text; for figures, not for translated words.</summary>
    public static TextEx Label(Phrase text, TextStyle style) => new(text, style) { Hug = Hug.Both };

    /// <summary>A paragraph that is as tall as its text.</summary>
    public static TextEx Body(Phrase text, float width = BodyWidth, TextStyle? style = null) =>
        new(text, style ?? Lettering.Body()) { Width = width, Hug = Hug.Height };

    /// <summary>An amount as the player sees it, in groups of three digits with the marks of the player's language.</summary>
    public static string Amount(long value) => Numbers.Grouped(value);

    /// <summary>A number without grouping.</summary>
    public static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A canvas-sized node that holds freely placed children.</summary>
    public static Node Group(params IEnumerable<Node?> children) => new Node("Group") { Size = Stage.Size }.With(children);

    public static Grid Row(params IEnumerable<Node?> children) => Row(24, children);

    public static Grid Row(float gap, params IEnumerable<Node?> children) => Grid.Row(gap).With(children);

    public static Grid Column(params IEnumerable<Node?> children) => Column(20, children);

    public static Grid Column(float gap, params IEnumerable<Node?> children) => Grid.Column(gap).With(children);

    /// <summary>Empty room in a row or column.</summary>
    public static Node Gap(float size) => new Node("Gap").Sized(size);

    /// <summary>A sunken row with a caption on the left and a figure on the right.</summary>
    public static Node Figure(Phrase caption, Label value, float width = BodyWidth) =>
        Piece("inset", width, 66).With(
            Label(caption, Lettering.Body(28).Left, width - 230, 60).Pivoted(Anchor.Left).At(Anchor.Left, 26, 0),
            value.Sized(170, 56).Pivoted(Anchor.Right).At(Anchor.Right, -26, 0));

    /// <summary>A dark pill with an icon on its left end, as for a currency or a countdown.</summary>
    public static Node Counter(Node icon, Label value, float width = 200) =>
        Piece("counter", width, 56).With(value.Sized(width - 72, 44).At(20, 0), icon.At(Anchor.Left, 16, 0));

    /// <summary>Slowly turning rays behind a prize.</summary>
    public static Node Rays(float size = 520) => Turning(Effect("rays", size).Tinted(Palette.GoldLight), RaySeconds);

    /// <summary>Rays in a pool of warm light, for a prize on a dimmed screen.</summary>
    public static Node Limelight(float size = 860) =>
        new Node("Limelight").With(Turning(Effect("limelight-rays", size * 1.6f), RaySeconds));

    public static Node Spinner(float size = 72) => Turning(Piece("spinner").Sized(size), seconds: 1.1f);

    /// <summary>A hand that keeps tapping the point where it is placed.</summary>
    public static Node Finger()
    {
        var hand = new Image("look/icons#finger").Pivoted(new Vector2(0.22f, 0.95f)).At(22, -26);
        hand.Sequence()
            .Append(hand.MoveTo(Vector2.Zero, 0.4f).SetEase(Ease.InOutSine))
            .Join(hand.ScaleTo(0.9f, 0.4f).SetEase(Ease.InOutSine))
            .SetLoops(Tween.Forever, yoyo: true);
        return new Node("Finger") { IgnoresPointer = true }.With(hand);
    }

    /// <summary>Lets a node rise and sink gently around the place where it is.</summary>
    public static T Floating<T>(this T node, float height = 10, float seconds = 1.2f)
        where T : Node
    {
        var lifted = 0f;
        node.TweenNumber(0, height, seconds, lift => (node.Y, lifted) = (node.Y + lift - lifted, lift))
            .SetEase(Ease.InOutSine)
            .SetLoops(Tween.Forever, yoyo: true);
        return node;
    }

    private static Node Turning(Node node, float seconds)
    {
        node.RotateTo(-360, seconds).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        return node;
    }
}
