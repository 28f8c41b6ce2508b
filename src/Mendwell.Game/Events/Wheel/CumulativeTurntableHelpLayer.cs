/*
 * Builds a dialog from the wheel's EventLook, with a poster, the description, three rules and one
 * button that dismisses it. It only informs and changes nothing in the slot, and its sound waits
 * until the layer has finished showing.
 */
namespace Mendwell.Game.Events;

/// <summary>Announces the wheel with its rules. The home screen opens the wheel when this has closed.</summary>
public sealed class CumulativeTurntableHelpLayer : VQLayer
{
    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        var look = EventLook.Of(ActivityType.KActivityType_Turntable);
        return look.Dialog(onClose: null,
            new EventPoster(look),
            Kit.Body(look.Description, style: Lettering.Strong(36)),
            Kit.Column(10,
                Rule("look/icons#cards", Texts.WheelHelp1),
                Rule(RewardIcons.TokenOf(look.Type), Texts.WheelHelp2),
                Rule("look/icons#gift-gold", Texts.WheelHelp3)),
            Kit.Button(Texts.EventOk, Tone.Green, LayerDismiss).Named("Ok").Sized(340, 112).Breathing());
    }

    protected override void LayerShowFinish() => PlaySound(Sounds.Reward);

    /// <summary>
    /// The label is moved 46 to the right of the centre, which leaves the left end of the plate to
    /// the icon.
    /// </summary>
    private static Node Rule(string icon, int text) => Kit.Piece("inset", Kit.BodyWidth, 88).With(
        Kit.Picture(icon, 76).At(Anchor.Left, 52, 0),
        Kit.Label(text, Lettering.Body(27).Left, 420, 76).At(46, 0));
}
