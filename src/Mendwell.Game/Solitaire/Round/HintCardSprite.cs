namespace Mendwell.Game.Solitaire;

/// <summary>The likeness of a card that a hint moves in its stead.</summary>
internal sealed class HintCardSprite : CardPicture
{
    public void Init(CardData card, bool showsFace)
    {
        if (showsFace)
        {
            CardFaceChange(card);
            ShowCardFace();
        }
        else
        {
            CardBgChange2();
            ShowCardBg();
        }
    }
}
