/*
 * Builds the pause menu for one kind of deal: a ranked deal offers giving up, a challenge offers
 * replay and home, and the rest add the draw mode, a new deal and, while a ranking runs, the way
 * to it. Buttons made by Entry go through Choose, which runs the action and then closes the menu,
 * unless the layer is locked. The draw buttons bypass Choose, so the menu stays open after a
 * change of mode.
 */
namespace Mendwell.Game.Solitaire;

public sealed partial class MenuItemLayer
{
    /// <summary>
    /// Init sets the selection on both choices for every kind of menu, so they must exist even
    /// where Build leaves them out.
    /// </summary>
    private readonly DrawChoice m_pBtn_Card1 = new(1, Texts.Draw1);
    private readonly DrawChoice m_pBtn_Card3 = new(3, Texts.Draw3);

    /// <summary>
    /// Captions are numeric text ids: challenge type 2 takes the text two places after
    /// Texts.Challenge1, so those texts must stay in the order of the enum.
    /// </summary>
    protected override Node Build() => Kit.Dialog(Texts.TablePause, Tone.Blue, LayerDismiss, kind switch
    {
        LayerType.kMenuInRankLayer =>
        [
            Emblem(RewardIcons.EmblemOf(ActivityType.kActivityType_Rank), Texts.RankTitle),
            Entry("GiveUp", Texts.RankGiveUp, Tone.Red, Kit.Glyph("close"), OnClickGiveUpInRank),
        ],
        LayerType.KMenuItemLayer1 =>
        [
            Emblem(ChallengeArt.PathOf("help-1"), Texts.Challenge1 + (int)ChallengeManager.Inst.eCurChallengeType),
            .. ReplayAndHome(),
        ],
        _ =>
        [
            Kit.Row(20, m_pBtn_Card1.OnClick(() => SetCardPattern(1)), m_pBtn_Card3.OnClick(() => SetCardPattern(3))),
            Entry("NewDeal", Texts.MenuNewDeal, Tone.Green, Kit.Glyph("shuffle"), NewGameItemAction),
            .. ReplayAndHome(),
            IsRankRunning ? Entry("Rank", Texts.RankTitle, Tone.Purple, Kit.Icon("trophy", 64), OnClickGoRankGame) : null,
        ],
    });

    private static Node Emblem(string picture, int caption) =>
        Kit.Piece("inset", Kit.BodyWidth, 290).With(
            Kit.Picture(picture, 210).At(0, 26).Floating(6),
            Kit.Label(caption, Lettering.Strong(), Kit.BodyWidth - 40, 50).At(0, -106));

    private Node[] ReplayAndHome() =>
    [
        Entry("Replay", Texts.MenuReplay, Tone.Orange, Kit.Glyph("restart"), ReplayItemAction),
        Entry("Home", Texts.MenuHome, Tone.Blue, Kit.Glyph("home"), BackHomeItemAction),
    ];

    private TextButton Entry(string name, int caption, Tone tone, Node icon, Action action) =>
        Kit.Button(caption, tone, () => Choose(action), icon).Sized(Kit.BodyWidth - 60, 108).Named(name);
}
