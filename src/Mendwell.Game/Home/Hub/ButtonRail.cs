namespace Mendwell.Game.Home;

/// <summary>A column of round buttons on a dark strip that hangs from its top, as long as the buttons that show.</summary>
internal sealed class ButtonRail : Image
{
    private const float Gap = 12;

    private static readonly Vector2 Padding = new(16, 30);

    private readonly Grid _column;

    public ButtonRail(params IEnumerable<Node> buttons)
        : base("home/hub#rail")
    {
        Pivot = Anchor.Top;
        _column = Kit.Column(Gap, buttons).At(0, 4);
        Add(_column);
    }

    protected override void OnChildrenChanged() => Size = _column.Size + Padding;
}
