namespace Mendwell.Game.Solitaire;

/// <summary>A tile of the pause menu that pictures a draw mode as the stock beside its turned cards.</summary>
internal sealed class DrawChoice : VqButton
{
    private readonly Image _tile = new Image().Filling();
    private readonly Image _tick = Kit.Icon("check", 60);
    private readonly Image _cards;

    public DrawChoice(int cards, int caption)
    {
        _cards = new Image($"solitaire/menu#draw-{Kit.Digits(cards)}");
        this.Sized(260, 230).Named($"Draw{Kit.Digits(cards)}");
        m_player.With(_tile, _cards.At(0, 26), Kit.Label(caption, Lettering.Strong(32), 220, 48).At(0, -72), _tick.At(108, 94));
    }

    public bool IsSelected
    {
        get => _tick.Active;
        set
        {
            (_tick.Active, _cards.Alpha) = (value, value ? 1 : 0.6f);
            _tile.Show(value ? "look/kit#card-gold" : "look/kit#inset");
        }
    }
}
