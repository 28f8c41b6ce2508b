using Mendwell.Game.Story;

namespace Mendwell.StandIns;

/// <summary>Advice along the bottom of the canvas. It steps aside for a control or words there, and for a cut-scene.</summary>
internal sealed class BannerStrip : Node
{
    private const string NextTipKey = "NextBannerTip";
    private const int RenewalSteps = 30 * Run.StepsPerSecond;
    private const int LookEverySteps = 6;
    private const float SlideSeconds = 0.25f;

    /// <summary>Outlasts the gap between two screens that both need the strip, so that the banner does not flash in it.</summary>
    private const float ReturnDelay = 1;

    private static readonly Rect Strip = new(-Stage.Size / 2, new Vector2(Stage.Width, VQADHelper.BannerHeight - 1));

    private readonly TextEx _advice = Kit.Label("", Lettering.Body(24), 660, 60);
    private readonly Action _onImpression;
    private int _stepsShown;

    public BannerStrip(Action onImpression)
    {
        _onImpression = onImpression;
        this.Named("Banner").Sized(Stage.Width, VQADHelper.BannerHeight).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0).With(
            new Image("services/tips#banner"),
            _advice.At(36, -1));
        Hidden = true;
    }

    protected override void LateUpdate()
    {
        if (Run.Current.IsPaused)
        {
            return;
        }

        if (Time.Frame % LookEverySteps == 0 && Hidden != NeedsStrip(Run.Current.Stage.Root))
        {
            Hidden = !Hidden;
            this.KillTweens();
            this.Set(strip => strip.Y = -Height).MoveYTo(0, SlideSeconds).SetDelay(_stepsShown > 0 ? ReturnDelay : 0);
        }

        if (!Hidden && _stepsShown++ % RenewalSteps == 0)
        {
            _advice.Phrase = Tip.Next(NextTipKey).Advice;
            _onImpression();
        }
    }

    // A tap catcher as large as the canvas is no control that could be covered, but a list of any size holds some.
    private bool NeedsStrip(Node node)
    {
        if (node == this || !node.IsShown || node.IgnoresPointer || node.Alpha == 0)
        {
            return false;
        }

        if (node is Label label)
        {
            return label.TextRect.Transformed(label.WorldMatrix).Overlaps(Strip);
        }

        if (node is ScrollView or CutScene || (node is IPointerHandler && node.Height < Stage.Height / 2))
        {
            return node.WorldBounds.Overlaps(Strip);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (NeedsStrip(node.Children[i]))
            {
                return true;
            }
        }

        return false;
    }
}
