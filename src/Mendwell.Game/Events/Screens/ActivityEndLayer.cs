namespace Mendwell.Game.Events;

/// <summary>Says that a slot's event is over. A fruit merge whose whole track was cleared ends with a trophy.</summary>
public sealed class ActivityEndLayer(EventSlot slot) : VQLayer
{
    private bool IsCleared =>
        slot.GetEndActivityType() == ActivityType.KActivityType_FruitFusion && Activity2Data.Instance.GetCustomsClearance();

    /// <summary>False when no event has ended in the slot.</summary>
    public bool Init()
    {
        if (slot.GetEndActivityType() == ActivityType.KActivityType_None)
        {
            return false;
        }

        slot.SetNewActivityDialog(false);
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        var look = EventLook.Of(slot.GetEndActivityType());
        return look.Dialog(LayerDismiss,
            IsCleared
                ? new EventPoster(look, Kit.Picture("events/help#fruit-cleared", 290).Named("Trophy"))
                : new EventPoster(look).With(Kit.Icon("clock", 130).At(150, -100).Rotated(-12)),
            Kit.Body(Texts.EventOver),
            Kit.Button(Texts.EventOk, Tone.Green, LayerDismiss).Named("Ok").Sized(300, 108));
    }
}
