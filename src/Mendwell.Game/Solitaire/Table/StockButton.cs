namespace Mendwell.Game.Solitaire;

/// <summary>The place of the stock, which turns the waste over. It stands in for a top card that is still on its way.</summary>
internal sealed class StockButton(CardLayer table, GameData game) : Image("solitaire/cards/table#slot_stock"), IPointerHandler
{
    private const float PressedScale = 0.94f;

    private CardSprite? _pressedCard;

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
