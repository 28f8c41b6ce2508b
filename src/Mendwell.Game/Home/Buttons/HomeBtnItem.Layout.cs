/*
 * Assembles the nodes of a home button from its kind: a flat pill for a counter, a framed round
 * button for the rest. The badge, tag, bar and crown are created for every type and stay
 * unattached where the type has no place for them, so the refresh code can write to them
 * regardless. The time tag and the progress bar share one spot under the picture, and ShowStatus
 * and ShowProgress keep just one of them active.
 */
namespace Mendwell.Game.Home;

public sealed partial class HomeBtnItem
{
    private const float CounterIconSize = 76;
    private const float ButtonIconSize = 92;
    private const float TagWidth = 142;
    private const float BalanceWidth = 96;

    /// <summary>
    /// Ignores the pointer until AddClickListener binds a tap.
    /// </summary>
    private readonly VqButton m_pBtn = new VqButton { CatchesPointer = false }.Filling();
    private readonly TextEx m_pGoldNum = new("", Lettering.Light(30));
    private readonly Badge m_pNewNode = new Badge().Inactive();
    private readonly Image m_TimeNode = Kit.Piece("tag", TagWidth, 44).Inactive();
    private readonly TextEx m_pTimeNum = Kit.Label("", Lettering.Light(22), TagWidth - 16, 34);
    private readonly ProgressBar m_pProgress = new ProgressBar(TagWidth - 12, "green", 34).Inactive();
    private readonly Node _plus = Kit.Icon("plus", 42).Inactive();
    private readonly TextEx _day = Kit.Label("", Lettering.Strong(34));
    private readonly Node _crown = Kit.Icon("crown", 58).Inactive();
    /// <summary>
    /// Stays null except on offers, which is why Init refreshes it conditionally.
    /// </summary>
    private Image? _balanceIcon;

    /// <summary>
    /// Reads _kind and m_pIcon, so the constructor must set both before calling it.
    /// </summary>
    private void Build()
    {
        Add(m_pBtn);
        if (_kind.IsCounter)
        {
            this.Sized(220, 72);
            m_pBtn.m_player.With(
                Kit.Piece("counter", 196, 56).At(12, 0),
                m_pGoldNum.Sized(122, 44).At(24, 0),
                m_pIcon.At(-74, 0),
                _plus.At(104, -2));
            return;
        }

        this.Sized(132, 148);
        m_pBtn.m_player.With(
            Kit.Piece("round-frame").Sized(120).At(0, 14),
            m_pIcon.At(0, 18),
            m_TimeNode.At(0, -50).With(m_pTimeNum.At(0, 2)),
            m_pProgress.At(0, -50),
            m_pNewNode.At(42, 56));
        if (_kind.ShowsBalance)
        {
            // An offer shows how much of its event's currency the player holds.
            _balanceIcon = Kit.Picture(RewardIcons.Of(_kind.Currency), 34);
            m_pBtn.m_player.Add(Kit.Piece("counter", BalanceWidth, 36).At(0, -14).With(
                _balanceIcon.At(-(BalanceWidth / 2) + 16, 0),
                m_pGoldNum.Sized(BalanceWidth - 40, 28).At(14, 0)));
        }

        if (m_eBtnItemType == HomeBtnItemType.kHomeBtnItemType_Challenge)
        {
            m_pIcon.With(_day.At(0, -10), _crown.At(34, 40).Rotated(-20));
        }

        if (_kind.Caption is { } caption)
        {
            // The caption keeps the time tag to itself, since no captioned kind has a slot to
            // count down.
            ShowStatus(caption);
        }
    }
}
