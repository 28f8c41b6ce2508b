/*
 * Asks one of two yes-or-no questions, chosen by the type given to Init. The dialog is made in
 * Init because its texts depend on that type; Build merely returns the holder. No and the dialog's
 * close action dismiss the layer, while Yes ends the run or passes the decision on to the pass
 * offer.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Home;

/// <summary>Asks before the player leaves the game, or gives up the season pass's last offer.</summary>
public sealed class QuitGameLayer : VQLayer
{
    public const int QuitGame = 1;
    public const int GiveUpOffer = 2;

    private static readonly Question ToQuit = new(Texts.QuitTitle, "good-bye", Texts.QuitQuestion, Texts.QuitYes, Texts.QuitNo);
    private static readonly Question ToGiveUp = new(Texts.AreYouSure, "last-chance", Texts.PassLoseOffer, Texts.Yes, Texts.No);

    private readonly Node _holder = Kit.Group();
    private int m_nType;

    public bool Init(int type)
    {
        m_nType = type;
        var question = type == GiveUpOffer ? ToGiveUp : ToQuit;
        // Filled before InitLayer, so that the dialog is in place when the layer opens.
        _holder.Add(Kit.Dialog(question.Title, LayerDismiss,
            new Rig($"home/prompts#{question.Picture}"),
            Kit.Body(question.Text, width: 480),
            Kit.Row(
                Kit.Button(question.Yes, Tone.Red, YesItemAction).Named("Yes"),
                Kit.Button(question.No, Tone.Green, LayerDismiss).Named("No"))));
        InitLayer();
        return true;
    }

    protected override Node Build() => _holder;

    private void YesItemAction()
    {
        if (m_bLock)
        {
            return;
        }

        if (m_nType == QuitGame)
        {
            Run.Current.Ending = RunEnding.Quit;
        }
        else if (m_nType == GiveUpOffer)
        {
            // The prompt goes first; the offer is then looked up by name, and nothing more happens
            // if it is not there.
            LayerDismiss();
            (LayerManagement.Instance.GetLayer("StoryPassLastBuyLayer") as ILastChanceOffer)?.DidLayerDismiss();
        }
    }

    private sealed record Question(int Title, string Picture, int Text, int Yes, int No);
}
