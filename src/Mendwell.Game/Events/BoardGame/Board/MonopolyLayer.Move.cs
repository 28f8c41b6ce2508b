namespace Mendwell.Game.Events;

// The die, the piece's walk, and the cards that it draws.
public sealed partial class MonopolyLayer
{
    private const float diceShowTime = 1.5f;
    private const float diceHideTime = 0.2f;
    private const float playerPreJumpTime = 0.2f;
    private const float playerJumpTime = 0.4f;
    private const float slotDownAndUpTime = 0.25f;
    private const float SquashSeconds = 0.16f;
    private const float mPlayerJumpPower = 70;
    private const float backDownTime = 0.2f;
    private const float backShowTime = 0.15f;
    private const float flashTime = 0.05f;

    /// <summary>The volume of the chime of a tile that the piece passes, which sounds once for every tile of a roll.</summary>
    internal const float PassedTileVolume = 0.5f;

    private static readonly Vector2 playerJumpScale = new(1.15f, 0.5f);

    internal void ShowEventCard(MonoPolyEventType type, int num, int slotIndex) =>
        LayerManagement.Instance.Open<MonopolyEventCard>(LayerType.KCardMaskLayer, this, card => card.Init(type, num, slotIndex));

    /// <summary>Spirits the piece away to where a card has put it.</summary>
    internal void BackSlot() => this.Sequence()
        .Append(mPlayer.ScaleTo(new Vector2(1.5f, 0.7f), backDownTime).SetEase(Ease.OutSine))
        .Join(_pawn.FadeTo(0.1f, backDownTime).SetEase(Ease.InSine))
        .AppendInterval(flashTime)
        .Append(mPlayer.ScaleTo(new Vector2(0, 2), backDownTime))
        .AppendCallback(() => mPlayer.Position = curStandSlot.mPlayerPos)
        .AppendInterval(0.1f)
        .AppendCallback(() =>
        {
            curStandSlot.ShowPlayerStop(null, isLast: true);
            PlaySound(BoardSounds.Rewind);
        })
        .Append(_pawn.FadeTo(0.6f, backDownTime))
        .Join(mPlayer.ScaleTo(1, backShowTime).SetEase(Ease.OutBack))
        .Append(_pawn.FadeTo(0.2f, flashTime / 2).SetEase(Ease.OutCubic))
        .Append(_pawn.FadeTo(0.8f, flashTime / 2).SetEase(Ease.OutCubic))
        .Append(_pawn.FadeTo(0.4f, flashTime).SetEase(Ease.OutCubic))
        .Append(_pawn.FadeTo(1, flashTime).SetEase(Ease.OutCubic))
        .OnComplete(ShowSliderAni);

    /// <summary>Shows a roll. The board stays busy until the last tile has called <see cref="ShowSliderAni"/>.</summary>
    private IEnumerable<Wait> Move(List<MonopolySlotReward> steps)
    {
        inMove++;
        yield return PlayDice(steps.Count);
        var origin = mSlots[(steps[0].index + mSlots.Count - 1) % mSlots.Count];
        var walk = this.Sequence()
            .Append(_pawn.ScaleTo(playerJumpScale, playerPreJumpTime).SetEase(Ease.OutSine))
            .Append(_pawn.ScaleTo(1, 0.14f).SetEase(Ease.OutSine))
            .AppendCallback(origin.Restore)
            .AppendCallback(() => PlaySound(Sounds.RewardCollect));
        steps.ForEach(step => AppendHop(walk, step));
        var last = mSlots[steps[^1].index];
        walk.Append(mPlayer.MoveTo(last.mPlayerPos, slotDownAndUpTime).SetEase(Ease.Linear));
        // The prison chimes in place of the squash of a tile that the piece stops on.
        if (steps[^1] is { moveState: MonoPolyPlayerMoveState.Stop } stop && stop.reward?.slotType != MonopolySlotType.Prison)
        {
            var landed = walk.Duration - (2 * slotDownAndUpTime);
            walk.Insert(landed, _pawn.ScaleTo(playerJumpScale, SquashSeconds).SetEase(Ease.OutSine))
                .Insert(landed + SquashSeconds, _pawn.ScaleTo(1, SquashSeconds).SetEase(Ease.OutSine));
        }
    }

    // The piece sinks with the tile that it lands on, and leaves as the tile comes up again. A tile that it passes, or the
    // prison, chimes softly as it reaches its lowest: several come to a roll, a little more than half a second apart.
    private void AppendHop(Sequence walk, MonopolySlotReward step)
    {
        var view = mSlots[step.index];
        walk.Append(mPlayer.MoveTo(view.mPlayerPos, playerJumpTime).SetEase(Ease.OutSine))
            .Join(_pawn.JumpTo(Vector2.Zero, mPlayerJumpPower, 1, playerJumpTime))
            .AppendCallback(() =>
            {
                view.Dip(slotDownAndUpTime);
                view.ShowPlayerStop(step.reward, isLast: step.moveState != MonoPolyPlayerMoveState.PassBy);
            })
            .Append(mPlayer.MoveYTo(view.mPlayerPos.Y - MonopolySlot.DipDepth, slotDownAndUpTime).SetEase(Ease.Linear));
        if (step.moveState == MonoPolyPlayerMoveState.PassBy || step.reward?.slotType == MonopolySlotType.Prison)
        {
            walk.AppendCallback(() => AudioManager.Instance.PlaySound(Sounds.RewardCollect, PassedTileVolume));
        }
    }

    /// <summary>Throws the die over the dimmed board. Answers the wait until it has been seen.</summary>
    private Wait PlayDice(int face)
    {
        // Only a developer's loaded die moves further than a real one could.
        if (face > MonopolyCfg.DieFaces)
        {
            return Wait.Frame;
        }

        PlaySound(BoardSounds.DiceRoll);
        mDices.Throw(face);
        this.Sequence()
            .Append(mDiceMask.FadeTo(0.8f, 0.3f))
            .Insert(diceShowTime, mDiceMask.FadeTo(0, diceHideTime))
            .Join(mDices.ScaleTo(0, diceHideTime).SetEase(Ease.InBack));
        return Wait.Seconds(diceShowTime);
    }
}
