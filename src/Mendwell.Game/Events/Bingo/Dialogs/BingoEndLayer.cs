/*
 * Builds the closing dialog of the event. One answer from BingoData, whether all rounds are done,
 * picks the pose, the subtitle and the status together, so that they agree. The amount of gold is
 * read from Activity2Data while the dialog is built, so it must be set before Init. Both the
 * dialog's dismiss action and the Ok button lead to LayerDismiss.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>Says how bingo ended, and shows the gold for the balls that were left. The home screen pays it.</summary>
public sealed class BingoEndLayer : VQLayer
{
    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        var look = EventLook.Of(ActivityType.KActivityType_Bingo);
        var (pose, subtitle, status) = BingoData.Instance.AreAllRoundsDone
            ? ("champion", Texts.BingoCompletedSubtitle, Texts.BingoCompletedStatus)
            : ("sleepy", Texts.BingoTimeUpSubtitle, Texts.BingoTimeUpStatus);
        return look.Dialog(LayerDismiss,
            Kit.Body(subtitle),
            new EventPoster(look, new Rig($"bingo/caller#{pose}")),
            Kit.Body(status, style: Lettering.Strong(42)),
            Kit.Body(Texts.BingoLeftoverBalls, style: Lettering.Body(26)),
            Kit.Piece("inset", Kit.BodyWidth, 130).With(Kit.Row(
                Kit.Icon("coins-2", 130),
                Kit.Label($"x{Activity2Data.Instance.GetEndGoldNum()}", Lettering.Golden()))),
            Kit.Button(Texts.Ok, Tone.Green, LayerDismiss).Named("Ok").Sized(300, 108));
    }
}
