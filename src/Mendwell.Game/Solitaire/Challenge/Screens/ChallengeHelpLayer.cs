/*
 * Shows three captioned steps with arrows between them, in a dialog that its Ok button dismisses.
 * The steps are created at scale 0 and stay invisible until LayerShowFinish lets them grow.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>The challenge in three pictures, which pop in one after another.</summary>
public sealed class ChallengeHelpLayer : VQLayer
{
    private readonly Node[] m_pAllShowAnimTrans =
    [
        Step("help-1", Texts.ChallengeHelp1, side: -1),
        Step("help-2", Texts.ChallengeHelp2, side: 1),
        Step("help-3", Texts.ChallengeHelp3, side: -1),
    ];

    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.DailyChallenge, Tone.Blue, null,
        [
            m_pAllShowAnimTrans[0],
            Arrow(),
            m_pAllShowAnimTrans[1],
            Arrow(),
            m_pAllShowAnimTrans[2],
            Kit.Button(Texts.Ok, Tone.Green, LayerDismiss).Named("Ok"),
        ]);

    protected override void LayerShowFinish()
    {
        foreach (var (index, step) in m_pAllShowAnimTrans.Index())
        {
            // The steps start after 0.2, 0.5 and 0.8 seconds. Each takes 0.4, so the next one
            // begins while the last is still settling.
            step.ScaleTo(1, 0.4f).SetDelay(0.2f + (0.3f * index)).SetEase(Ease.OutBack);
        }
    }

    private static Node Arrow() => Kit.Gap(20).With(Kit.Icon("arrow-down", 56));

    /// <summary>
    /// A side of -1 puts the picture at -156 and the text at 108; a side of 1 mirrors them.
    /// </summary>
    private static Node Step(string picture, int text, int side) =>
        Kit.Piece("inset", Kit.BodyWidth, 190).Scaled(0).With(
            ChallengeArt.Picture(picture).At(side * 156, 0),
            Kit.Label(text, Lettering.Strong(32), 290, 160).At(side * -108, 0));
}
