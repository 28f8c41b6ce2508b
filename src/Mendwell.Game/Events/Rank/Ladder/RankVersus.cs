/*
 * Covers the change from ladder to match with a timed animation that starts in the constructor and
 * ends by destroying the node. RankLayer waits on the same two public constants: it hides the
 * ladder and starts the match once the curtains have met, and dismisses itself as they begin to
 * part. Changing either constant therefore shifts both sides together.
 */
namespace Mendwell.Game.Events;

/// <summary>Two curtains that slam shut with a contender on each, hold, and open on the table. It removes itself.</summary>
public sealed class RankVersus : Node
{
    public const float CloseSeconds = 0.2f;
    public const float HoldSeconds = 1;

    private const float OpenSeconds = 0.3f;
    private const float Travel = 820;

    public RankVersus(RankEntry player, RankEntry computer)
    {
        var clash = new Node("Clash").With(Kit.Rays(620), new Image(RankLook.Art("versus")));
        this.With(Curtain("curtain-red", computer, computer.mName, 1), Curtain("curtain-blue", player, Texts.RankYou, -1), clash);
        // The emblem lands at 0.3 seconds, shakes until 0.6, and shrinks from 1.2 to 1.5 while the
        // curtains open.
        this.Sequence()
            .Insert(0.1f, clash.Faded(0).FadeTo(1, 0.1f))
            .Join(clash.Scaled(3).ScaleTo(1, 0.2f).SetEase(Ease.InQuad))
            .AppendCallback(() => Add(Bursts.Sparkles().Scaled(2.4f)))
            .Append(clash.Shake(new Vector2(14), 0.3f))
            .Insert(CloseSeconds + HoldSeconds, clash.ScaleTo(0, OpenSeconds).SetEase(Ease.InBack))
            .OnComplete(Destroy);
    }

    /// <param name="side">1 for the upper curtain, -1 for the lower.</param>
    private static Node Curtain(string sprite, RankEntry entry, Phrase name, int side)
    {
        // Only the terms with side are mirrored. The portrait lies at 390 on the upper curtain and
        // -310 on the lower, the name at 210 and -490, so the name is below the portrait on both.
        var curtain = new Node("Curtain").At(0, side * Travel).With(
            new Image(RankLook.Art(sprite)).At(0, side * 260),
            RankLook.Head(entry, 280).At(side * 130, (side * 350) + 40).PoppingIn(0.1f),
            new Image(RankLook.Art("plaque")).Sized(400, 84).At(side * 130, (side * 350) - 140)
                .With(Kit.Label(name, RankLook.Lit(42), 340, 60).At(0, 2)));
        curtain.Sequence()
            .Append(curtain.MoveYTo(0, CloseSeconds).SetEase(Ease.InQuad))
            .AppendInterval(HoldSeconds)
            .Append(curtain.MoveYTo(side * Travel, OpenSeconds).SetEase(Ease.InCubic));
        return curtain;
    }
}
