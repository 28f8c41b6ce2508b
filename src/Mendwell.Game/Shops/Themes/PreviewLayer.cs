/*
 * Previews a theme and saves it only when the player presses the button. Init settles the three
 * ids first, because the background, the sample cards and the final save all read them from the
 * fields. Closing the screen any other way leaves the player's choice as it was.
 */
namespace Mendwell.Game.Shops;

/// <summary>Shows a background with a card face and a card back, and lets the player take all three.</summary>
public sealed class PreviewLayer : VQLayer
{
    private const int Spades = 3;
    private const float CardScale = 1.25f;
    private const float CardStep = 142;
    private const float CardsHeight = 330;

    private static readonly int[] SampleRanks = [11, 12, 13, 1];

    private readonly Node m_pGameBg = new Node("Background") { Size = Stage.Size, Clips = true };
    private readonly Node _cards = new("Cards");
    private int m_nBgid;
    private int m_nCardFaceId;
    private int m_nCardBackId;

    private static UserData User => UserData.Instance;

    /// <summary>An id of 0 or less stands for the player's present choice.</summary>
    public bool Init(int bgId, int cardFace, int cardBack)
    {
        InitLayer();
        // A caller can preview one part alone: with ids 5, 0 and 0, background 5 is shown with the
        // present card face and back, and these two are saved again unchanged.
        m_nBgid = bgId > 0 ? bgId : User.GetGameBgType();
        m_nCardFaceId = cardFace > 0 ? cardFace : User.GetCardFaceType();
        m_nCardBackId = cardBack > 0 ? cardBack : User.GetCardBgType();
        ShowBackground();
        InitItem();
        return true;
    }

    protected override Node Build() => Kit.Group(
        m_pGameBg,
        _cards.At(0, CardsHeight),
        Kit.CloseButton(LayerDismiss).At(Anchor.TopRight, -62, -56),
        Kit.Button(Texts.UseTheme, Tone.Green, SetItemAction).Named("Use").Sized(340, 116).Breathing().At(Anchor.Bottom, 0, 150));

    private void ShowBackground()
    {
        // A story's living scene needs its art on the device; without it the still picture stands
        // in.
        if (User.CheckIsStoryScene(m_nBgid) && GameCenter.IsStoryOnDevice(m_nBgid))
        {
            m_pGameBg.Add(new StoryScene()).Init(m_nBgid, isPreview: true);
        }
        else
        {
            m_pGameBg.Add(new Image(ThemeKind.BackgroundOf(m_nBgid)).Filling());
        }
    }

    // The samples fan out from the middle.
    private void InitItem()
    {
        List<CardPicture> samples =
            [.. SampleRanks.Select(rank => new CardPicture().Set(card => card.CardFaceChange2(rank, Spades, m_nCardFaceId)))];
        // The back goes last, so it ends up at the right end of the fan.
        samples.Add(new CardPicture().Set(card => card.CardBgChange2(m_nCardBackId)));
        samples[^1].ShowCardBg();
        foreach (var (index, card) in samples.Index())
        {
            // Five samples give sides -2 to 2. The first goes to x -284, y -36 and turns by 12,
            // the middle one stays level at 0, and the last mirrors the first.
            var side = index - (samples.Count / 2);
            var shadow = new Image("solitaire/cards/table#card_shadow").At(2, -5);
            var sample = _cards.Add(new Node("Sample").Scaled(CardScale).With(shadow, card));
            // Both tweens start at 0.25 seconds and last equally long, so each card turns while it
            // slides out from the common starting point.
            sample.Sequence()
                .Insert(0.25f, sample.MoveTo(new Vector2(side * CardStep, -9 * side * side), 0.45f).SetEase(Ease.OutBack))
                .Insert(0.25f, sample.RotateTo(-6 * side, 0.45f));
        }
    }

    private void SetItemAction()
    {
        if (!m_bLock)
        {
            User.SetGameBgType(m_nBgid);
            User.SetCardFaceType(m_nCardFaceId);
            User.SetCardBgType(m_nCardBackId);
            LayerDismiss();
        }
    }
}
