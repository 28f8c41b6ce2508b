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
        var (gold, stars, magic) = ActivityData.Instance.PayLeftovers();
        IntVector2[] prizes = [new(KRewardType_Gold, gold), new(KRewardType_Star, stars), new(KRewardType_Magic, magic)];
        _prizes.With(
            from prize in prizes
            where prize.y > 0
            select Kit.Piece("card-gold", 168, 168).With(new RewardItem(prize, 112).Heaped().At(0, 16)));
        return true;
    }

    protected override Node Build()
    {
        var isGarden = ActivityData.Instance.GetEndActivityType() == kActivityType_Garden;
        var look = EventLook.Of(isGarden ? kActivityType_Garden : KActivityType_Merge);
        return Kit.Group(
            look.Dialog(onClose: null, new EventPoster(look), Kit.Body(Texts.UncollectedRewards), _prizes).At(0, 30),
            Kit.Label(Texts.TapToClaim, Lettering.Light(38), 640, 60).At(0, -480).Floating(),
            new Empty4Cast(LayerDismiss).Named("Claim"));
    }
}
