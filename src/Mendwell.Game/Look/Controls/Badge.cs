namespace Mendwell.Game.Look;

/// <summary>A red dot that calls for attention, and grows into a pill around a count.</summary>
public sealed class Badge : Image
{
    private const float Side = 40;

    private readonly TextEx _count = Kit.Label("", Lettering.On(Tone.Red, 22)).Inactive();

    public Badge()
        : base("look/kit#badge") => Add(_count.At(0, 1));

    public string Text
    {
        get => _count.Text;
        set
        {
            (_count.Text, _count.Active) = (value, value.Length > 0);
            Width = Math.Max(Side, _count.Width + 22);
        }
    }
}
