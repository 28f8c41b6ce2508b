/*
 * Tells the player how many stars are missing and leads to a round. Init writes the sentence
 * around the number; Build offers either one play button or one for each draw mode, and both ways
 * end in BeginRound. Whether the player is new is read at construction, because Init then marks
 * that state as over, and it decides on the close action and the pointing finger.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Home;

/// <summary>Says how many stars are missing, and begins a round. A new player can only go on.</summary>
/// <param name="offersDrawModes">Has a button for each draw mode in place of the one to play.</param>
public sealed class EarnMoreStarsLayer(bool offersDrawModes) : VQLayer
{
    private readonly TextEx m_pDec = Kit.Label("", Lettering.Light(32), Kit.BodyWidth - 48, 92);
    private readonly bool m_bIsNewUser = User.GetNewUser();

    private static UserData User => UserData.Instance;

    public bool Init(int num)
    {
        InitLayer();
        var (before, after) = (GameText.GetStringCfgOfKey(Texts.EarnStarsBeforeCount), GameText.GetStringCfgOfKey(Texts.EarnStarsAfterCount));
        // With "Collect" and "stars" around 3, the line reads "Collect 3 stars", the number in
        // colour; the helpers pick each space from the character that touches the number.
        m_pDec.Text = $"{before}{SpaceAfter(before)}<color=#FFC608>{num}</color>{SpaceBefore(after)}{after}";
        User.SetNewUser(isOver: true);
        return true;
    }

    /// <summary>Japanese and Chinese set a number beside their words, and Korean too before the counter that follows it.</summary>
    private static string SpaceAfter(string text) =>
        text.Length > 0 && LineBreaks.IsWrittenWithoutSpaces(text[^1]) ? "" : " ";

    /// <summary>
    /// An empty text gets a space, since it has no character to judge by.
    /// </summary>
    private static string SpaceBefore(string text) =>
        text.Length > 0 && LineBreaks.IsUnspaced(text[0]) ? "" : " ";

    protected override Node Build()
    {
        TextButton[] buttons = offersDrawModes
            ?
            [
                Kit.Button(Texts.Draw1Option, Tone.Green, () => CardPlayAction(is3Card: false)).Named("Draw1"),
                Kit.Button(Texts.Draw3Option, Tone.Blue, () => CardPlayAction(is3Card: true)).Named("Draw3"),
            ]
            : [Kit.Button(Texts.GoPlay, Tone.Green, PlayAction).Named("Play").Sized(320, 108).Breathing()];
        // The finger goes on the first button of either set; with a single button the slice after
        // it is empty.
        return Kit.Dialog(Texts.EarnMoreStars, m_bIsNewUser ? null : LayerDismiss,
            new Rig("home/prompts#stars-from-cards"),
            Kit.Piece("plate", Kit.BodyWidth, 116).With(m_pDec),
            Kit.Row([buttons[0].With(m_bIsNewUser ? Kit.Finger().At(110, 0) : null), .. buttons[1..]]));
    }

    private void PlayAction()
    {
        if (m_bLock)
        {
            return;
        }

        // Clearing the flag here keeps the guide event to the first play.
        if (User.GetIsFirstShowEarnMoreStarsLayer())
        {
            User.SetIsFirstShowEarnMoreStarsLayer(false);
            VQFirebaseHelper.Instance.LogEvent_1ParameterStr("guide", "EarnMoreStars");
        }

        BeginRound();
    }

    private void CardPlayAction(bool is3Card)
    {
        if (!m_bLock)
        {
            // Stored before BeginRound, so that the choice stands when the round's layer opens.
            User.Set3CardPattern(is3Card);
            VQFirebaseHelper.Instance.LogEvent_1ParameterStr("EarnMoreStarsLayer", is3Card ? "3" : "1");
            BeginRound();
        }
    }

    private void BeginRound()
    {
        RightAwayDismiss();
        LayerManagement.Instance.ShowLayer(LayerType.KPlayGame);
    }
}
