/*
 * Lists one item per level for the day held by the ChallengeManager, which must therefore be set
 * before this layer is built.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>The three levels of the selected day.</summary>
public sealed class ChallengeDifficultyLayer : VQLayer
{
    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        var day = ChallengeManager.Inst.GetCurSelectedDayInfo();
        return Kit.Dialog(Texts.ChallengeList, Tone.Blue, LayerDismiss,
            Enum.GetValues<EChallengeType>().Select(level => new ChallengeDifficultyItem(level, day.StateOf(level))));
    }
}
