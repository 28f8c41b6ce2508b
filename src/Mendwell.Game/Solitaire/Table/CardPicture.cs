namespace Mendwell.Game.Solitaire;

/// <summary>A card to look at: a face and a back, of which one shows. A style or design of 0 means the player's own.</summary>
public class CardPicture : Node
{
    public static readonly Vector2 CardSize = new(104, 156);

    private const string Backs = "Assets/AbResources/CardBack/CardBack.spriteatlasv2";

    private readonly Image m_pCardFace = new Image().Named("Face").Filling();
    private readonly Image m_pCardBg = new Image().Named("Back").Filling().Inactive();

    public CardPicture() => this.Sized(CardSize.X, CardSize.Y).With(m_pCardFace, m_pCardBg);

    public bool ShowsFace => m_pCardFace.Active;

    public void CardFaceChange2(int cardNum, int cardSuit, int faceType = 0)
    {
        var style = faceType == 0 ? UserData.Instance.GetCardFaceType() : faceType;
        Dress(m_pCardFace, VqSpritePool.Instance.GetSprite(
            $"Assets/AbResources/CardSuit/CardSuit_{style}.spriteatlasv2", $"Card{style}_{cardSuit}_{cardNum}"));
    }

    public void CardFaceChange(CardData card) => CardFaceChange2((int)card.m_eCardNumType, (int)card.m_eCardSuitType);

    public void CardBgChange2(int faceBackType = 0)
    {
        var name = $"cardback_{(faceBackType == 0 ? UserData.Instance.GetCardBgType() : faceBackType)}";
        var pool = VqSpritePool.Instance;
        if (pool.GetCardBgSprite(Backs, name)?.Name != name)
        {
            pool.ReleaseCardBgSprite();
        }

        Dress(m_pCardBg, pool.GetCardBgSprite(Backs, name));
    }

    public void ShowCardFace() => (m_pCardFace.Active, m_pCardBg.Active) = (true, false);

    public void ShowCardBg() => (m_pCardFace.Active, m_pCardBg.Active) = (false, true);

    // A side is rasterised ahead, so that it is there at the moment when the card turns.
    private static void Dress(Image side, Sprite? sprite)
    {
        if (sprite is not null && sprite != side.Sprite)
        {
            side.Sprite = sprite;
            Run.Current.Stage.Prepare(sprite);
        }
    }
}
