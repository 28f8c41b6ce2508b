namespace Mendwell.Game.Solitaire;

// The wand draws a card out of its pile while the cards on it make way.
public sealed partial class CardSprite
{
    private const float WandMoveSeconds = 0.37f;
    private const float WandTurnSeconds = 0.52f;

    private bool _isRaisedByWand;
    private bool m_bUsePropMagicStick_showFace;

    /// <summary>Pulls the card out by one offset, lets it sink back to another, turns it up and flies it off.</summary>
    internal void DrawOut(Vector2 pulled, Vector2 settled)
    {
        BeginScript();
        (m_pCardData.m_bCardMoving, m_bUsePropMagicStick_showFace) = (true, false);
        this.Sequence()
            .Append(this.MoveTo(Position + pulled, WandMoveSeconds))
            .AppendCallback(() => _isRaisedByWand = true)
            .Append(this.MoveTo(Position + settled, WandMoveSeconds))
            .InsertCallback(WandTurnSeconds, () => m_bUsePropMagicStick_showFace = true)
            .OnComplete(() =>
            {
                m_bUsePropMagicStick_showFace = false;
                Fly(Flight.Wand);
            });
    }

    /// <summary>Steps aside, and then closes the gap.</summary>
    internal void MakeWay(Vector2 offset)
    {
        if (Motion == CardMotion.Resting)
        {
            BeginScript();
            this.MoveTo(Position + offset, WandMoveSeconds).OnComplete(EndScript);
        }
    }
}
