/*
 * Keeps two lanes in step with the scores of a running match. The computer's score is pushed in
 * through ComputerScoreChanged, while the player's is read from the game data whenever a card
 * sprite reports a score. Both paths meet in Show, which updates the lane and then compares the
 * two.
 */
namespace Mendwell.Game.Events;

/// <summary>The race of one match, shown beneath the table. Whoever leads stands higher.</summary>
public sealed class RankInGamePanel : Node
{
    private const float LeadY = 25;
    private const float TrailY = -14;

    private readonly RankLane mPlayerRT;
    private readonly RankLane mComputerRT;
    private readonly GameData mGameData;

    public RankInGamePanel(GameData game, RankEntry player, RankEntry computer)
    {
        (mGameData, IgnoresPointer) = (game, true);
        mPlayerRT = Add(new RankLane(player, Texts.RankYou, -1));
        mComputerRT = Add(new RankLane(computer, computer.mName, 1));
        Add(Kit.Picture(RankLook.Art("versus"), 84));
    }

    public void ComputerScoreChanged(int computerScore) => Show(mComputerRT, computerScore);

    public void PlayerRePlay() => Show(mPlayerRT, 0);

    protected override void Awake() =>
        CardSprite.m_pGameLayerShowScoreActionDelegate.Subscribe(this, (_, _) => Show(mPlayerRT, mGameData.m_nScoreNum));

    private void Show(RankLane lane, int score)
    {
        // An unchanged score is ignored, so a lane at its goal does not repeat its crown and
        // sound.
        if (lane.Score != score)
        {
            lane.Show(score);
            CheckPKAnim();
        }
    }

    private void CheckPKAnim()
    {
        // Both lanes must hold their latest scores here. At 50 to 40 the player's lane rises to 25
        // and the other sinks to -14; a tie brings both to 0.
        var lead = mPlayerRT.Score - mComputerRT.Score;
        this.KillTweens();
        this.Sequence().Append(mPlayerRT.MoveYTo(HeightFor(lead), 0.3f)).Join(mComputerRT.MoveYTo(HeightFor(-lead), 0.3f));

        static float HeightFor(int lead) => lead > 0 ? LeadY : lead < 0 ? TrailY : 0;
    }
}
