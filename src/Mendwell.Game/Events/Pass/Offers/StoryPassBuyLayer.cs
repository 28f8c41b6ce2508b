/*
 * Offers the paid track in a dialog dressed for the running season, with three sample prizes, the
 * benefits and the store price. Buying grants no rewards here: PaySuccess only stores the
 * purchase, and that flag is what opens the paid claims of reached levels to StoryPassData and
 * PassCell.
 */
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Pass;

/// <summary>Sells the paid track of the running season.</summary>
public sealed class StoryPassBuyLayer : VQIapLayer
{
    public bool Init()
    {
        Init(IapCfg.GetStoryPassProductId());
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        var skin = PassSkin.Of(Activity3Data.Instance.GetCurActivityType());
        var isSeasonal = skin.Theme != 0;
        // Side runs -1, 0, 1, so the second prize stands upright and highest in the middle, while
        // the outer two sit 160 to either side at height 56, tilted by 12 and -12.
        var poster = new EventPoster(skin.Look, Kit.Picture(RewardIcons.EmblemOf(skin.Type), 210)).With(
            from prize in Showpieces(skin).Index()
            let side = prize.Index - 1
            select Showpiece(prize.Item).Rotated(-12 * side).At(160 * side, side == 0 ? 108 : 56)
                .Floating(8, 1.2f + (0.2f * side)));
        return skin.Look.Dialog(LayerDismiss,
            poster,
            Benefit("look/icons#no-ads", skin.OfferText, 128),
            isSeasonal ? Benefit(RewardIcons.TokenOf(skin.Type), Texts.PassMorePoints, 96) : null,
            Kit.Button(IapCfg.GetPriceOfProduct(IapCfg.GetStoryPassProductId()), Tone.Green, Play)
                .Named("Buy").Sized(320, 108).Breathing());
    }

    protected override void PaySuccess()
    {
        // Stored before the check below, because RemovesAds reads this flag. It also needs a
        // running season, so a purchase that completes after the end leaves the banner alone.
        StoryPassData.Instance.SetDidBuyStoryPass(true);
        if (StoryPassData.Instance.RemovesAds)
        {
            VQADHelper.HideBanner();
        }

        LayerDismiss();
    }

    private static IntVector2[] Showpieces(PassSkin skin) => skin.Theme == 0
        ? [new(KRewardType_Magic, 1), new(KRewardType_Gold, 1000), new(KRewardType_Star, 2)]
        : [new(KRewardType_CardBack, skin.Theme), new(KRewardType_GameBg, skin.Theme), new(KRewardType_CardFace, skin.Theme)];

    private static RewardItem Showpiece(IntVector2 prize) =>
        new RewardItem(prize, 120).Heaped().Set(item => item.m_pText_Num.Active = false);

    private static Node Benefit(string icon, int text, float height) => Kit.Piece("inset", Kit.BodyWidth, height).With(
        Kit.Picture(icon, 80).At(Anchor.Left, 60, 0),
        Kit.Label(text, Lettering.Body(26).Left, 404, height - 16).At(50, 0));
}
