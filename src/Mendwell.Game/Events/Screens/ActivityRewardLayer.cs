/*
 * Pays out the leftovers of slot one's ended event and shows them as a row of cards. Init makes
 * the payment and fills the row, which Build places in the dialog, so the two share the _prizes
 * field. Dismissing the layer pays nothing further.
 */
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>Grants what was left on the board of slot one's ended event. The home screen flies it in afterwards.</summary>
public sealed class ActivityRewardLayer : VQLayer
{
    private const string OpeningSound = "Assets/AbResources/Sound/collectCompleted.mp3";

    private readonly Grid _prizes = Kit.Row(14);

    public bool Init()
    {
        InitLayer();
        PlaySound(OpeningSound);
        // The payment happens on opening, so Init must run once for each showing.
        var (gold, stars, magic) = ActivityData.Instance.PayLeftovers();
        IntVector2[] prizes = [new(KRewardType_Gold, gold), new(KRewardType_Star, stars), new(KRewardType_Magic, magic)];
        // Only amounts above zero get a card; with gold 50, stars 0 and magic 2 the row holds two.
        _prizes.With(
            from prize in prizes
            where prize.y > 0
            let item = new RewardItem(prize, 108).Heaped().Set(item => item.m_pText_Num.Y = -64)
            select Kit.Piece("card-gold", 168, 176).With(item.At(0, 22)));
        return true;
    }

    protected override Node Build()
    {
        // Any ended event but the garden takes the merge look, which EventLook.Of narrows to the
        // current theme.
        var isGarden = ActivityData.Instance.GetEndActivityType() == kActivityType_Garden;
        var look = EventLook.Of(isGarden ? kActivityType_Garden : KActivityType_Merge);
        return Kit.Group(
            look.Dialog(onClose: null, new EventPoster(look), Kit.Body(Texts.UncollectedRewards), _prizes).At(0, 30),
            Kit.Piece("counter", 520, 84).With(Kit.Label(Texts.TapToClaim, Lettering.Light(38), 460, 60)).At(0, -450).Floating(),
            new Empty4Cast(LayerDismiss).Named("Claim"));
    }
}
