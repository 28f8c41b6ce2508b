/*
 * Shows one of two faces, a basket with the top stored item or a button to earn more, and animates
 * between them. RefreshBtn reads GardenData and is the one place that switches faces, so it must
 * be called after the store changes; OnFlyToStorageBtn does so and adds a shake.
 */
namespace Mendwell.Game.Events;

/// <summary>The basket with the next stored item and their number; while it is empty, a button for more.</summary>
public sealed class GardenStore : Node
{
    private const int MostShown = 99;
    private const float SwitchSeconds = 0.3f;

    private readonly Image mStoreImg = Kit.Picture(GardenHelper.GetGardenIcon(GardenConfig.FirstFlowerID), 124);
    private readonly Badge mStoreNumTxt = new();
    private readonly VqButton mStoreBtn;
    private readonly Node mStoreBtnTf;
    private readonly Node mGoToMergeBtn;
    private Tween? mSwitchBtnSeq;
    private Tween? mStorageShake;
    /// <summary>
    /// The face that is shown or being switched to; RefreshBtn animates only when the data
    /// disagrees with it.
    /// </summary>
    private bool _isStocked;

    public GardenStore(Action place, Action earnMore)
    {
        var basket = new Image("garden/board#basket-back")
            .With(mStoreImg.At(0, 26), new Image("garden/board#basket-front"), mStoreNumTxt.Scaled(1.3f).At(84, 46));
        mStoreBtn = Kit.Pressable(basket, place).Named("Store");
        var getMore = Kit.Button(Texts.Get, Tone.Orange, earnMore, Kit.Picture("look/events#token-garden", 64));
        mStoreBtnTf = Add(new Node("Stocked").With(mStoreBtn));
        mGoToMergeBtn = Add(new Node("Empty").With(getMore.Sized(264, 104).Named("GetMore").Breathing()));
        // Set before RefreshBtn, which then finds no difference and fills in the picture and
        // number without playing a switch.
        _isStocked = GardenData.Inst.StoreCount > 0;
        (_isStocked ? mGoToMergeBtn : mStoreBtnTf).Scaled(0).Inactive();
        RefreshBtn();
    }

    public void RefreshBtn()
    {
        var top = GardenData.Inst.GetCardStackTop();
        if (top is not null)
        {
            mStoreImg.Show(GardenHelper.GetGardenIcon(top.ID));
            // The number stops at the cap: 120 stored items read as 99.
            mStoreNumTxt.Text = Kit.Digits(Math.Min(GardenData.Inst.StoreCount, MostShown));
        }

        mStoreImg.Active = mStoreNumTxt.Active = top is not null;
        if (_isStocked != mStoreImg.Active)
        {
            _isStocked = mStoreImg.Active;
            var (going, coming) = _isStocked ? (mGoToMergeBtn, mStoreBtnTf) : (mStoreBtnTf, mGoToMergeBtn);
            // A quick change back would otherwise leave two sequences scaling the same nodes in
            // opposite directions.
            mSwitchBtnSeq?.Kill();
            mSwitchBtnSeq = this.Sequence()
                .Append(going.ScaleTo(0, SwitchSeconds).SetEase(Ease.InBack))
                .AppendCallback(() => (going.Active, coming.Active) = (false, true))
                .Append(coming.ScaleTo(1, SwitchSeconds).SetEase(Ease.OutBack));
        }
    }

    /// <summary>Something has landed in the basket.</summary>
    public void OnFlyToStorageBtn()
    {
        RefreshBtn();
        mStorageShake?.Kill();
        // Scales the button inside the Stocked node, not the node itself, so the shake and a face
        // switch can overlap. It lasts 0.2 seconds and ends at exactly 1.
        mStorageShake = this.Sequence()
            .Append(mStoreBtn.ScaleTo(1.05f, 0.05f).SetEase(Ease.InSine))
            .Append(mStoreBtn.ScaleTo(0.97f, 0.1f).SetEase(Ease.InOutSine))
            .Append(mStoreBtn.ScaleTo(1, 0.05f).SetEase(Ease.OutSine));
    }
}
