/*
 * Asks whether to give up a match and names the points that this costs. Init writes the amount
 * into the text and opens the dialog. No only closes it; Yes closes it and then raises OnQuitRank,
 * and the giving up itself is left to the handlers.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>Asks before a match is given up at a cost.</summary>
public sealed class QuitRankLayer : VQLayer
{
    public static readonly RunEvent<Action> OnQuitRank = new();

    private readonly TextEx mDesTxt = Kit.Label("", Lettering.Body(32), Kit.BodyWidth, 100);

    /// <param name="num">The points at stake.</param>
    public bool Init(int num)
    {
        mDesTxt.Text = GameText.Format(Texts.RankGiveUpCost, $"<color=#DE3733>{Kit.Amount(num)}</color>");
        InitLayer();
        return true;
    }

    protected override Node Build() => Kit.Dialog(Texts.RankGiveUpQuestion, Tone.Blue, LayerDismiss,
        new Rig(RankLook.Art("white-flag")),
        mDesTxt,
        Kit.Row(
            Kit.Button(Texts.RankGiveUp, Tone.Red, OnClickYes).Named("Yes"),
            Kit.Button(Texts.QuitNo, Tone.Green, LayerDismiss).Named("No")));

    private void OnClickYes()
    {
        // While the layer is locked a tap neither closes it nor raises the event.
        if (!m_bLock)
        {
            LayerDismiss();
            OnQuitRank.Handlers?.Invoke();
        }
    }
}
