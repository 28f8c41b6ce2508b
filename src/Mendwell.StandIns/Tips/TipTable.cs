/*
 * Plays a tip's cards as one looping tween sequence. Play sets out the cards afresh, schedules
 * every move and turn by its beat, fades the table in and, after a rest, out, and then calls
 * itself again. Rebuilding the cards each round undoes their moves and turns.
 */
namespace Mendwell.StandIns;

/// <summary>A patch of felt on which a tip's cards act it out, over and over.</summary>
internal sealed class TipTable : Node
{
    private const float BeatSeconds = 1.1f;
    private const float GlowSeconds = 0.35f;
    private const float MoveSeconds = 0.55f;
    private const float HalfTurnSeconds = 0.15f;
    private const float RestSeconds = 1.8f;

    private readonly Tip _tip;

    public TipTable(Tip tip)
    {
        _tip = tip;
        Play();
    }

    private void Play()
    {
        DestroyChildren();
        var show = this.Sequence();
        foreach (var card in _tip.Cards)
        {
            // Beats 1, 2 and 3 start at 0.55, 1.65 and 2.75 seconds. Cards with beat 0 never use
            // this value.
            var start = (card.Beat - 0.5f) * BeatSeconds;
            var picture = Add(new Image(card is { Beat: > 0, Goal: null } ? Tip.Back : card.Sprite).At(card.X, card.Y));
            if (card.Goal is { } goal)
            {
                var glow = picture.Add(new Image("solitaire/cards/table#glow_hint").Faded(0));
                show.InsertCallback(start, picture.BringToFront)
                    .Insert(start, glow.FadeTo(1, GlowSeconds))
                    .Insert(start + GlowSeconds, picture.JumpTo(goal, 24, 1, MoveSeconds).SetEase(Ease.InOutSine))
                    .Insert(start + GlowSeconds + MoveSeconds, glow.FadeTo(0, GlowSeconds));
            }
            else if (card.Beat > 0)
            {
                // The face replaces the back at zero width, where the swap cannot be seen, and the
                // second tween widens the card again.
                var turn = picture.ScaleTo(new Vector2(0, 1.08f), HalfTurnSeconds).OnComplete(() => picture.Show(card.Sprite));
                show.Insert(start, turn)
                    .Insert(start + HalfTurnSeconds, picture.ScaleTo(1, HalfTurnSeconds));
            }
        }

        show.Insert(0, this.FadeTo(1, GlowSeconds)).AppendInterval(RestSeconds).Append(this.FadeTo(0, GlowSeconds))
            .OnComplete(Play).Unscaled();
    }
}
