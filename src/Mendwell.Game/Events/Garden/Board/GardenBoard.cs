namespace Mendwell.Game.Events;

/// <summary>The playing field: the views of the cells and items, the selection and the idle hint.</summary>
public sealed partial class GardenBoard : Node
{
    public const float SlotSize = 102;

    private const float kTipInterval = 3;
    private const float FrameWidth = 30;

    /// <summary>Every board is scaled to fill this, frame and all.</summary>
    private static readonly Vector2 Room = new(750, 716);

    private readonly Image mBoardBg = new("garden/board#bed");
    // The cells seldom change, so they are drawn as one picture; the door, which plays all the time, lies over them.
    private readonly Node mSlotLayout = new("Cells") { Flattens = true };
    private readonly Node _doors = new("Doors");
    private readonly Node _pieces = new("Pieces");
    private readonly Node _effects = new("Effects");
    private readonly SelectionRing mSelectSpin = new();
    private readonly Dictionary<GardenCell, GardenSlot> mAllSlots = [];
    private readonly Dictionary<GardenItemData, GardenItem> mAllItems = [];
    private readonly BubbleTipUI mBubbleTip;
    private AssembleItem? mSelectMergeItem;
    private bool IsChangeSelecting;
    private float mSlienceTime;

    public GardenBoard()
    {
        mBubbleTip = new BubbleTipUI(this);
        this.Named("Board").With(mBoardBg, mSlotLayout, _doors, mSelectSpin, _pieces, _effects, mBubbleTip);
    }

    /// <summary>The door was tapped.</summary>
    public event Action? mFindAndShowKey;

    /// <summary>An extra item found no room and is in storage. The handler takes its view over.</summary>
    public event Action<GardenItem>? mOnStorageItem;

    /// <summary>An item at a world point was cashed in, and its prize is pending.</summary>
    public event Action<RewardType, Vector2>? mFlyCollect;

    /// <summary>Whether a video for a bubble is playing.</summary>
    public bool IsWatching => mBubbleTip.IsWatching;

    /// <summary>Whether every piece rests on its cell.</summary>
    public bool IsAtRest => !mAllItems.Values.Any(piece => piece.IsAniming);

    private static GardenData Garden => GardenData.Inst;

    /// <summary>Builds the board that the model holds now, with its door shut.</summary>
    public void Init()
    {
        Select(null);
        mSlotLayout.DestroyChildren();
        _doors.DestroyChildren();
        mAllSlots.Clear();
        Size = new Vector2(Garden.SlotCountX, Garden.SlotCountY) * SlotSize;
        mBoardBg.Size = Size + new Vector2(2 * FrameWidth);
        this.Scaled(Math.Min(Room.X / mBoardBg.Width, Room.Y / mBoardBg.Height));
        foreach (var cell in Garden.Cells.Reverse())
        {
            mAllSlots[cell] = mSlotLayout.Add(new GardenSlot(this, cell, Garden.GetSlotData(cell)));
        }

        foreach (var item in Garden.mGardenItemDatas)
        {
            AddPiece(item, PositionOf(item.SlotPos));
        }
    }

    /// <summary>Gives up the views of all items, which the model has moved to storage.</summary>
    public List<GardenItem> RecycleDatas()
    {
        List<GardenItem> pieces = [.. mAllItems.Values];
        mAllItems.Clear();
        Select(null);
        return pieces;
    }

    /// <summary>Holds a door over its cell.</summary>
    public VqButton AddDoor(GardenCell cell, VqButton door)
    {
        door.Position = PositionOf(cell);
        return _doors.Add(door);
    }

    public Vector2 PositionOf(GardenCell cell) => (new Vector2(cell.X + 0.5f, cell.Y + 0.5f) * SlotSize) - (Size / 2);

    public GardenSlot? GetDoorSlot() => mAllSlots.Values.FirstOrDefault(slot => slot.mDoorBtn is not null);

    public void TryPassBoard() => mFindAndShowKey?.Invoke();

    /// <summary>Shows an item that the model has just placed, flying in from a world point; without one, says why not.</summary>
    public void GenerateNewItem(GardenItemData? item, Vector2 from)
    {
        if (item is null)
        {
            ShowTips(Texts.BoardFull);
        }
        else
        {
            AddPiece(item, ToLocal(from)).GenerateMove();
        }
    }

    public void ShowTips(int text) => TextTipsLayer.ShowTips(UITool.ScreenOf(this), text);

    /// <summary>Plays an effect over a cell.</summary>
    public void Play(Node effect, GardenCell cell) => _effects.Add(effect).Position = PositionOf(cell);

    public void Select(AssembleItem? chosen)
    {
        IsChangeSelecting = chosen != mSelectMergeItem;
        if (IsChangeSelecting)
        {
            mSelectMergeItem = chosen;
            ShowMarker();
        }
    }

    protected override void Update()
    {
        mSlienceTime = Run.Current.Input.IsHeld ? 0 : mSlienceTime + Time.Delta;
        if (mSlienceTime > kTipInterval)
        {
            mSlienceTime = 0;
            TryMergeTip();
        }
    }

    private GardenItem AddPiece(GardenItemData item, Vector2 position) =>
        mAllItems[item] = _pieces.Add(new GardenItem(this, item) { Position = position });

    private GardenItem? PieceAt(GardenCell cell) => Garden.ItemAt(cell) is { } item ? mAllItems.GetValueOrDefault(item) : null;

    private void ShowMarker()
    {
        mSelectSpin.Active = false;
        if (mSelectMergeItem is not null)
        {
            mSelectSpin.Position = PositionOf(mSelectMergeItem.SlotPos);
            mSelectSpin.Show();
        }
    }

    // While the player passes through the door, the model is a board ahead and no item has a view.
    private void TryMergeTip()
    {
        if (GardenHelper.TryGetTip(Garden) is var (item, target) && mAllItems.TryGetValue(item, out var piece))
        {
            var partner = (AssembleItem?)PieceAt(target) ?? mAllSlots[target];
            piece.ShowTip(partner);
            partner.ShowTip(piece);
        }
    }
}
