namespace Mendwell.Engine.Ui;

/// <summary>A rectangle of one colour, for shades and veils.</summary>
public class Box(Color color, float cornerRadius = 0) : Node
{
    public Color Color { get; set => Change(ref field, value); } = color;

    internal override bool IsOpaque => Color.A >= 1 && cornerRadius <= 0;

    internal override Color? Fill => cornerRadius <= 0 ? Color : null;

    protected internal override void Draw(Painter painter) => painter.Fill(Rect, Color, cornerRadius);
}
