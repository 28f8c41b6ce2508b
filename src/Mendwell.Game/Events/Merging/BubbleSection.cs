/*
 * Shows a looping bubble with a countdown that its owner feeds through SetTime, until Recycle pops
 * it and destroys the node.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The bubble around a piece, with the time that it has left.</summary>
public sealed class BubbleSection : Node
{
    private const string PopSound = "Assets/AbResources/Sound/Pop_Break.mp3";

    private readonly Rig mBubbleSpine = new Rig("events/merging#bubble").Play("pp_play").Queue("pp_loop", loop: true);
    private readonly TextEx mTimeTxt = Kit.Label("", Lettering.Light(22)).At(0, -40);
    /// <summary>
    /// No time has been shown yet; starting at 0 would leave the label blank if the first time were
    /// 0.
    /// </summary>
    private int _seconds = -1;

    public BubbleSection() => this.With(mBubbleSpine, mTimeTxt);

    public void SetTime(int seconds)
    {
        if (seconds != _seconds)
        {
            (_seconds, mTimeTxt.Text) = (seconds, VqUtilityClass.Instance.ToShortTimeStr(seconds));
        }
    }

    /// <summary>Pops, and then goes.</summary>
    public void Recycle()
    {
        VqBehaviour.StaticPlaySound(PopSound);
        mBubbleSpine.Play("pp_end");
        // The label's fade also times the removal, giving the popping animation 0.4 seconds.
        mTimeTxt.FadeTo(0, 0.4f).OnComplete(Destroy);
    }
}
