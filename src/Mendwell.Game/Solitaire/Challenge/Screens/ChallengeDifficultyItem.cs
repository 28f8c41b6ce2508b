/*
 * Builds the row for one level: its caption, its draw mode and either a play button or a solved
 * marker, chosen once from the state given to the constructor. Pressing play stores the level in
 * the ChallengeManager, raises the static event on which the calendar dismisses itself, and then
 * shows the layer that follows.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>A level of the day, with its draw mode. One that is won cannot be played again.</summary>
public sealed class ChallengeDifficultyItem : Node
{
    /// <summary>A level is about to start.</summary>
    public static readonly RunEvent<Action> m_pToGameLayerDelegate = new();

    private const float ButtonWidth = 200;
    private const float CaptionWidth = 210;

    private readonly EChallengeType m_eChallengeType;

    public ChallengeDifficultyItem(EChallengeType level, EChallengeLevelState state)
    {
        m_eChallengeType = level;
        var (isWon, is3Card) = (state == EChallengeLevelState.Completed, level == EChallengeType.ChallengeLevel3);
        var action = isWon
            ? SolvedMarker(ButtonWidth)
            : Kit.Button(Texts.Play, Tone.Green, OnClickChallengeBtn).Sized(ButtonWidth, 96)
                .Named($"Level{Kit.Digits((int)level + 1)}");
        // The caption is found by adding the level's number, 0 to 2, to Challenge1, so the three
        // texts must have consecutive ids in the order of the enum.
        this.Sized(610, 168).With(
            Kit.Piece(isWon ? "card-gold" : "card").Filling(),
            Kit.Picture(is3Card ? "solitaire/menu#draw-3" : "solitaire/menu#draw-1", 150).At(-212, 2),
            Kit.Label(Texts.Challenge1 + (int)level, Lettering.Strong(32).Left, CaptionWidth, 46).At(-22, 24),
            Kit.Label(is3Card ? Texts.Draw3Option : Texts.Draw1Option, Lettering.Body(28).Left, CaptionWidth, 40).At(-22, -20),
            action.At(186, 2));
    }

    /// <summary>What stands in place of a play button that is no longer needed.</summary>
    internal static Node SolvedMarker(float width) =>
        new Node("Solved").Sized(width, 110).With(
            Kit.Icon("check", 72).At(0, 20),
            Kit.Label(Texts.Solved, Lettering.Strong(28) with { Color = Tone.Green.Dark }, width, 40).At(0, -34));

    private void OnClickChallengeBtn()
    {
        // Stored first, so that the level is in place when the subscribers and the next layer run.
        ChallengeManager.Inst.SetCurChallengeType(m_eChallengeType);
        m_pToGameLayerDelegate.Handlers?.Invoke();
        LayerManagement.Instance.ShowLayer(LayerType.KChallengeToGameLayer);
    }
}
