/*
 * Shows the progress towards the wheel's bonus as a row of token pips with the reward at its end.
 * The constructor builds the whole row and hides the pips beyond the lit count; LightNext then
 * reveals them from left to right, and HideBonus shrinks the reward away.
 */
namespace Mendwell.Game.Events;

/// <summary>Five pips, one for each spin, that lead to the cumulative reward.</summary>
public sealed class BonusTrack : Node
{
    private const float Pitch = 84;
    private const float FirstPipX = -222;

    private readonly Node[] _pips = [.. Enumerable.Range(0, RewardWheel.SpinsForBonus).Select(Pip)];
    private readonly Node m_pTotalRward;

    public BonusTrack(int lit, IntVector2 bonus)
    {
        m_pTotalRward = Kit.Piece("round-frame").Sized(128).With(new RewardItem(bonus, 84).At(0, 8)).At(222, 2).Floating(5);
        this.With([new Image("wheel/wheel#track"), .. _pips, m_pTotalRward]);
        foreach (var pip in _pips.Skip(lit))
        {
            pip.Active = false;
        }
    }

    public void LightNext()
    {
        // Once all pips are lit there is no match, and the call does nothing.
        if (Array.Find(_pips, pip => !pip.Active) is { } next)
        {
            next.Active = true;
            next.Scaled(0).ScaleTo(1, 0.4f).SetEase(Ease.OutBack);
            Add(Bursts.Sparkles().At(next.X, next.Y));
        }
    }

    public void HideBonus() => m_pTotalRward.ScaleTo(0, 0.25f);

    /// <summary>
    /// Index 4 stands at -222 + 4 * 84 = 114, short of the bonus at 222.
    /// </summary>
    private static Node Pip(int index) => Kit.Picture(RewardIcons.TokenOf(ActivityType.KActivityType_Turntable), 76)
        .Named("Pip")
        .At(FirstPipX + (index * Pitch), 0);
}
