/*
 * Lays out the merge screen and builds its create button. The constructor makes the strip, board
 * and button first, because Build merely places them on _page. The guide later lifts children of
 * _page above its shade and adds its own there.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class MergeActivityLayer
{
    private readonly Node _page = Kit.Group();
    private readonly MergeBoard _board;
    private readonly MergeLevelStrip m_pTopNode;
    private readonly Rig m_pAnimation_Top;
    private readonly TextButton mBtnCreateItem;
    private readonly Badge m_pNewTextNode = new();
    private readonly RewardCounters _counters = new() { Y = 470 };
    private Node? _close;

    protected override Node Build()
    {
        var look = EventLook.Of(ActivityType.KActivityType_Merge);
        // Order matters: the board, its bubble panel and the counters come last, and
        // HiddenGuideLayer adds these three again in the same order to undo the guide's
        // reshuffling.
        return _page.With(
            new Image(_theme.Sprite("setting")) { CatchesPointer = true },
            m_pAnimation_Top.At(-256, 440),
            Kit.Ribbon(new TextEx(look.Title, Lettering.On(look.Tone, 40)), look.Tone, 500).At(40, 576),
            _close = Kit.CloseButton(LayerDismiss).At(328, 584),
            Kit.Piece("bubble", 330, 124).At(52, 418).With(
                Kit.Piece("bubble-tail").Pivoted(Anchor.Top).Rotated(-90).At(Anchor.Left, 8, 0),
                Kit.Label(_theme.Description, Lettering.Body(24), 294, 104).At(0, 3)),
            m_pTopNode.At(0, 256),
            mBtnCreateItem.At(0, -572),
            _board,
            _board.BubblePanel,
            _counters);
    }

    private TextButton BuildCreateButton()
    {
        var token = Kit.Picture(RewardIcons.TokenOf(ActivityType.KActivityType_Merge), 92);
        var button = Kit.Button(Texts.MergeUse, Tone.Green, CreateItemAction, token).Named("Create").Sized(380, 112);
        button.m_player.Add(m_pNewTextNode.At(Anchor.TopRight, -14, -26).Scaled(1.4f));
        return button;
    }

    /// <summary>
    /// The badge holds a copy of the energy, so this must run after a change to it; at 0 the badge
    /// is hidden.
    /// </summary>
    private void UpdatePlayTextNum()
    {
        var energy = Slot.GetActivityMonetaryNum();
        (m_pNewTextNode.Text, m_pNewTextNode.Active) = (Kit.Amount(energy), energy > 0);
    }
}
