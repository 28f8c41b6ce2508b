namespace Mendwell.Game.Events;

/// <summary>One side of the race: a portrait, a name and a bar that fills as cards come home.</summary>
public sealed class RankLane : VqBehaviour
{
    private const string CompletedSound = "Assets/AbResources/Sound/collectCompleted.mp3";
    private const int GoalScore = GameData.CardCount * GameData.RankedFoundationWorth;

    private readonly ProgressBar _bar;

    /// <param name="side">-1 for the lane on the left, 1 for the one on the right.</param>
    public RankLane(RankEntry entry, Phrase name, int side)
    {
        _bar = new ProgressBar(250, side < 0 ? "green" : "gold", 30) { Caption = "0" };
        this.At(side * 204, 0).With(
            new Image(RankLook.Art(side < 0 ? "lane-blue" : "lane-red")),
            RankLook.Head(entry, 80).At(side * 136, 2),
            Kit.Label(name, RankLook.Lit(22), 240, 30).At(side * -34, 17),
            _bar.At(side * -34, -13));
    }

    public int Score { get; private set; }

    public void Show(int score)
    {
        (Score, _bar.Caption) = (score, Kit.Amount(score));
        _bar.KillTweens();
        _bar.FillTo((float)score / GoalScore, 0.2f);
        if (score >= GoalScore)
        {
            this.With(Kit.Icon("crown", 56).At(Math.Sign(X) * 136, 52).PoppingIn(0), Bursts.Sparkles());
            PlaySound(CompletedSound);
        }
    }
}
