namespace Mendwell.Game.Solitaire;

/// <summary>The place of the stock, which turns the waste over. It stands in for a top card that is still on its way.</summary>
internal sealed class StockButton(CardLayer table, GameData game) : Image(Plain), IPointerHandler
{
    private const string Plain = "solitaire/cards/table#slot_plain";
    private const string Arrow = "solitaire/cards/table#slot_stock";
    private const float PressedScale = 0.94f;

    private CardSprite? _pressedCard;
    private bool _showsArrow;

    /// <summary>The arrow shows only while there is a waste to turn over.</summary>
    public void MeUpdate()
    {
        if (_showsArrow == game.Waste.IsEmpty())
        {
            _showsArrow = !_showsArrow;
            Show(_showsArrow ? Arrow : Plain);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _pressedCard = game.Stock.GetLastCard() is { } top ? table.GetCardSprite(top) : null;
        _pressedCard?.OnPointerDown(pointer);
        Scale = new Vector2(PressedScale);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _pressedCard?.OnPointerUp(pointer);
        Scale = Vector2.One;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_pressedCard is null)
        {
            table.DeckStackItem();
        }
    }
}
