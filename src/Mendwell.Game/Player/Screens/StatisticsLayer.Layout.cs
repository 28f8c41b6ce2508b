/*
 * Lays out the statistics dialog: tabs for the modes, a column of figures and a reset button. The
 * figures start as empty texts and are filled by UpdateText, which runs from Init, on a change of
 * tab and after a reset.
 */
namespace Mendwell.Game.Player;

public sealed partial class StatisticsLayer
{
    /// <summary>
    /// These texts are kept in fields because UpdateText rewrites them in place when the mode
    /// changes, without building the dialog again.
    /// </summary>
    private readonly TextEx m_pText_WinNum = Value();
    private readonly TextEx m_pText_AllNum = Value();
    private readonly TextEx m_pText_WinPercent = Value();
    private readonly TextEx m_pText_MinimumTime = Value();
    private readonly TextEx m_pText_AverageWinTime = Value();
    private readonly TextEx m_pText_MinimumSteps = Value();
    private readonly TextEx m_pText_AverageWinSteps = Value();

    /// <summary>
    /// The tabs stand in the order of m_nCardPattern: 0 draw-one, 1 draw-three, 2 challenge. A tab
    /// moved here would show another mode's record.
    /// </summary>
    protected override Node Build() =>
        Kit.Dialog(Texts.Statistics, Tone.Blue, LayerDismiss,
            Kit.Column(-2,
                new TabBar(Kit.BodyWidth - 16, ChooseMode, Tab(Texts.Draw1), Tab(Texts.Draw3), Tab(Texts.ChallengeTab)),
                Kit.Piece("divider", Kit.BodyWidth, 12)),
            Kit.Column(10,
                Kit.Figure(Texts.GamesWon, m_pText_WinNum),
                Kit.Figure(Texts.TotalGames, m_pText_AllNum),
                Kit.Figure(Texts.WinningRatio, m_pText_WinPercent),
                Kit.Figure(Texts.BestTime, m_pText_MinimumTime),
                Kit.Figure(Texts.AverageTime, m_pText_AverageWinTime),
                Kit.Figure(Texts.FewestMoves, m_pText_MinimumSteps),
                Kit.Figure(Texts.AverageMoves, m_pText_AverageWinSteps)),
            Kit.Button(Texts.Reset, Tone.Red, ResetItemAction).Named("Reset"));

    private static TextEx Value() => new("", Lettering.Strong(32).Right);

    private static TextEx Tab(int caption) => new(caption, Lettering.Strong());
}
