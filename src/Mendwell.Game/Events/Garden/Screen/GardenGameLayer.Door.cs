/*
 * Runs what follows when a new flower level wins the key, when the door is tapped and when the
 * next board is entered. Each long animation holds its lock from start to end, which keeps input
 * off meanwhile. Winning the key and tapping the door also move the guide on, if it is at that
 * step.
 */
namespace Mendwell.Game.Events;

// The key's flight, the door and the passage to the next board.
public sealed partial class GardenGameLayer
{
    private void OnNewLevel(GardenCell cell, int level)
    {
        mSliderHandler.DoLevelUpSliderAnim(level, mBoard.ToWorld(mBoard.PositionOf(cell)));
        // Equality keeps the key from being won twice: if the door needs level 6, reaching 6
        // starts the flight and reaching 7 does not.
        if (Garden.IsOpenThisDoor)
        {
            StartCoroutine(DoUnlockDoorAnim());
        }
    }

    private IEnumerable<Wait> DoUnlockDoorAnim()
    {
        // Leaves before the lock is taken, so no lock stays behind on a board without a door.
        if (mBoard.GetDoorSlot() is not { } door)
        {
            yield break;
        }

        SetLock(GardenAnimCast.ShowKeyAndDoor, true);
        yield return Wait.Seconds(0.5f);
        mSliderHandler.ShowKeyBubbleAnim(Garden.CurDoorNeedKeyLevel);
        yield return Wait.Seconds(0.8f);

        var key = mSliderHandler.mSliderKeyIconTf;
        // The jump's target is in this layer's coordinates, so the key has to be its child first.
        key.SetParent(this);
        yield return Wait.For(key.Sequence()
            .Append(key.JumpTo(ToLocal(door.WorldPosition), 200, 1, 1).SetEase(Ease.InSine))
            .Join(key.RotateTo(-360, 1).SetEase(Ease.InOutSine))
            .Join(key.ScaleTo(1.5f, 0.5f))
            .Append(key.ScaleTo(0, 0.2f)));

        door.OpenDoor(hasAnim: true);
        mBoard.Play(Bursts.Confetti(), door.SlotPos);
        PlaySound(Sounds.Reward);
        yield return Wait.Seconds(0.6f);
        mSliderHandler.DoNewKeyAnim();
        SetLock(GardenAnimCast.ShowKeyAndDoor, false);
        AdvanceGuide(GardenGuideStep.WinTheKey);
    }

    private void OnClickDoor()
    {
        if (Garden.CanOpenThisDoor)
        {
            LayerManagement.Instance.ShowLayer(LayerType.kGardenNextBoardLayer);
            AdvanceGuide(GardenGuideStep.TapTheDoor);
        }
        else
        {
            mSliderHandler.FindAndShowCurKeyAnim();
            mBoard.ShowTips(Texts.GardenDoorClosed);
        }
    }

    /// <summary>The model is on the next board already; the old one stays on view until the flash.</summary>
    private void NextBoard()
    {
        SetLock(GardenAnimCast.EntranceDoor, true);
        mOpenPanel.ShowDoor(mBoard.GetDoorSlot()?.WorldPosition ?? default, mBoard.RecycleDatas(), OnChangeBoard, OnAnimOver);
    }

    private void OnChangeBoard()
    {
        // The model has moved the old board's items to storage, so both the board and the basket's
        // button are drawn anew.
        ShowStage();
        _store.RefreshBtn();
        SetLock(GardenAnimCast.EntranceDoor, false);
    }

    private void OnAnimOver()
    {
        // The highest level may already be enough for the new door, and no new level would then
        // start the key's flight.
        if (Garden.CanOpenThisDoor)
        {
            StartCoroutine(DoUnlockDoorAnim());
        }
    }
}
