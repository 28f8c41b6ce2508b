/*
 * Draws one tile of the board and plays out what happens when the piece lands on it. SetPos fixes
 * the resting place that Dip and mPlayerPos measure from, and ShowSlot scales the tile up from
 * nothing. ShowPlayerStop then branches on the reward's slot type: prison, event and mini game
 * each start a sequence of their own, and the last two report back later through OnEventEnd and
 * OnGameEnd. Restore puts out the halo when the piece goes.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The view of a tile. By itself it serves the prison, the cards and the mini games.</summary>
public class MonopolySlot : Node
{
    public const float DipDepth = 10;

    private readonly MonopolyBaseSlotData mSelfData;
    private readonly Rig _picture;
    private readonly Rig mIdleSpine = new Rig("boardgame/tiles#halo").Inactive();
    /// <summary>
    /// The resting height, kept apart from Position because Dip changes the live Y. Measuring from
    /// it keeps repeated dips from drifting and keeps mPlayerPos steady while the tile is sunk.
    /// </summary>
    private float oldSlotY;

    public MonopolySlot(MonopolyBaseSlotData tile, MonopolyLayer board)
        : base($"Tile{Kit.Digits(tile.Index)}")
    {
        (mSelfData, mMainUI) = (tile, board);
        _picture = new Rig($"boardgame/tiles#{tile.SlotType}");
        // The tile starts at scale 0, so nothing of it is seen until ShowSlot runs.
        this.Scaled(0).With(_picture, mIdleSpine.Scaled(tile is MonopolyStartPosSlotData ? 1.4f : 1));
        if (tile is MonopolyPrisonSlotData)
        {
            mIdleSpine.Hidden = true;
            ShowPoliceLight(!tile.CanMove());
        }
    }

    /// <summary>Where the piece stands while the tile is at rest.</summary>
    public Vector2 mPlayerPos => new(X, oldSlotY - (mSelfData is MonopolyPrisonSlotData ? 30 : 8));

    protected MonopolyLayer mMainUI { get; }

    /// <summary>The world point from which this tile's rewards fly.</summary>
    protected Vector2 RewardStartPos => WorldPosition + new Vector2(0, 60);

    public void SetPos(Vector2 place) => (Position, oldSlotY) = (place, place.Y);

    public virtual void ShowSlot(float time, bool hasPlayer) => this.ScaleTo(1, time).SetEase(Ease.OutBack);

    /// <summary>Sinks under the piece and rises again, taking <paramref name="time"/> each way.</summary>
    public void Dip(float time) => this.Sequence()
        .Append(this.MoveYTo(oldSlotY - DipDepth, time).SetEase(Ease.Linear))
        .Append(this.MoveYTo(oldSlotY, time).SetEase(Ease.Linear));

    /// <summary>Lights the tile up under the piece.</summary>
    public void SetIdleSpine(bool isLit) => mIdleSpine.Play("play").Active = isLit;

    /// <summary>Shows the piece's arrival, and what the tile did. With a reward at a move's end, this ends the move.</summary>
    public virtual void ShowPlayerStop(MonopolyExcuteReward? reward, bool isLast)
    {
        if (isLast)
        {
            SetIdleSpine(true);
        }

        switch (reward)
        {
            // Cases are tried in order, so the arrest has to come before the general prison case,
            // which would hand its num to ShowPrisonDice. A null reward matches no case.
            case { slotType: MonopolySlotType.Prison, num: MonopolyExcuteReward.Arrested }:
                ShowPoliceLight(true);
                mMainUI.PlayerEnterPrison();
                break;
            case { slotType: MonopolySlotType.Prison }:
                StartCoroutine(mMainUI.ShowPrisonDice(reward.num, () => ShowPoliceLight(false)));
                break;
            case { slotType: MonopolySlotType.Event }:
                mMainUI.ShowEventCard(reward.eventType, reward.num, mSelfData.Index);
                break;
            case { slotType: MonopolySlotType.Game }:
                // For a game tile num says which game to start and is not an amount.
                VqNotification.Instance.MonoPolyMiniGameNotify((MonoPolyGameType)reward.num, OnGameStart, OnGameEnd);
                break;
        }
    }

    /// <summary>The piece leaves.</summary>
    public virtual void Restore() => SetIdleSpine(false);

    protected override void Awake() => MonopolyEventCard.m_pMonopolySlotDelegate.Subscribe(this, OnEventEnd);

    /// <summary>
    /// Plays the change first and then loops the state it leads to: "in" then "idle" when lit,
    /// "out" then "null" when dark.
    /// </summary>
    private void ShowPoliceLight(bool isOn) => _picture.Play(isOn ? "in" : "out").Queue(isOn ? "idle" : "null", loop: true);

    private void OnGameStart() => (mSelfData as MonopolyGameSlotData)?.GameOver();

    private void OnGameEnd(int score)
    {
        // With no score there is no money to fly, so ShowSliderAni is called at once instead of
        // being handed to the flight.
        if (score <= 0)
        {
            mMainUI.ShowSliderAni();
            return;
        }

        Activity2Data.Instance.AddReward(Activity2Data.BoardMoneyRewardId, score);
        mMainUI.FlyMoney(RewardStartPos, mMainUI.ShowSliderAni);
    }

    private void OnEventEnd(MonoPolyEventType type, int slotIndex)
    {
        // Each tile subscribes to the same static delegate in Awake, so the index picks out the
        // one tile that asked for the card.
        if (slotIndex != mSelfData.Index)
        {
            return;
        }

        switch (type)
        {
            case MonoPolyEventType.GetMonoPolyMoney:
                mMainUI.FlyMoney(RewardStartPos, mMainUI.ShowSliderAni);
                break;
            case MonoPolyEventType.GetDice:
                mMainUI.FlyDice(RewardStartPos, mMainUI.ShowSliderAni);
                break;
            default:
                // Nothing flies for the other events: the board's BackSlot is called, and this
                // tile drops its halo as if the piece had left.
                mMainUI.BackSlot();
                Restore();
                break;
        }
    }
}
