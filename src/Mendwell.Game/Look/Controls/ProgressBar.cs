namespace Mendwell.Game.Look;

/// <summary>A bar that fills from the left, with an optional caption on it.</summary>
public sealed class ProgressBar : Node
{
    private const float Rim = 4;

    private readonly Image _fill;
    private readonly TextEx _caption;

    /// <param name="width">The length of the track.</param>
    /// <param name="fill"><c>green</c>, <c>gold</c> or <c>blue</c>.</param>
    /// <param name="height">The thickness of the track.</param>
    public ProgressBar(float width, string fill = "green", float height = 40)
    {
        _fill = Kit.Piece($"bar-{fill}", 0, height - (2 * Rim)).Pivoted(Anchor.Left).At(Anchor.Left, Rim, 0);
        _caption = Kit.Label("", Lettering.Light(Math.Max(22, height * 0.6f)), width - height, height).Inactive();
        this.Sized(width, height).With(Kit.Piece("bar-track").Filling(), _fill, _caption);
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _fill.Width = field == 0 ? 0 : float.Lerp(_fill.Height, Width - (2 * Rim), field);
        }
    }

    public string Caption
    {
        get => _caption.Text;
        set => (_caption.Text, _caption.Active) = (value, value.Length > 0);
    }

    public Tween FillTo(float value, float seconds) => this.TweenNumber(Value, value, seconds, shown => Value = shown);
}
