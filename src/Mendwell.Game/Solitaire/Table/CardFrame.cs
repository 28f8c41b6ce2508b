namespace Mendwell.Game.Solitaire;

/// <summary>A shadow or a glow around a card, which can stretch down over the run that lies on it.</summary>
internal sealed class CardFrame : Image
{
    private readonly float _heightForOne;

    /// <param name="name">A sprite of content/solitaire/cards/table.svg.</param>
    public CardFrame(string name)
        : base($"solitaire/cards/table#{name}") => _heightForOne = Height;

    /// <param name="length">From the centre of the first card to that of the last.</param>
    public void Stretch(float length)
    {
        Height = _heightForOne + length;
        Pivot = new Vector2(0.5f, 1 - (_heightForOne / 2 / Height));
    }
}
