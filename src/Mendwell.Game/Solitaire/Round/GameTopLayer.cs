/*
 * Copies the score, time and move count from the round's GameData into three labels and writes
 * nothing back. GameLayer calls Init when a deal is shown, after the model has been reset, and
 * then UpdateData on its updates until the round is won or lost. The three integers remember what
 * the labels last showed, so an unchanged figure costs only a comparison.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>The top bar: the score, the time and the moves. It writes a figure only when that has changed.</summary>
public sealed class GameTopLayer : Node
{
    private const float PlaqueWidth = 180;
    private const float PlaqueGap = 8;

    private readonly GameData m_pGameData;
    private readonly TextEx m_pScoreNum = Figure("ScoreNum", Lettering.Golden(34));
    private readonly TextEx m_pTimeNum = Figure("TimeNum", Lettering.Light(34));
    private readonly TextEx m_pMoveNum = Figure("MoveNum", Lettering.Light(34));
    private int m_nScoreNum;
    private int m_nTimeNum;
    private int m_nMoveNum;

    public GameTopLayer(GameData game)
    {
        m_pGameData = game;
        this.Sized(Stage.Width, 104).With(
            new Image("solitaire/hud#top").Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, -16),
            Kit.Row(
                PlaqueGap,
                Plaque(Texts.TableScore, m_pScoreNum),
                Plaque(Texts.TableTime, m_pTimeNum),
                Plaque(Texts.TableMoves, m_pMoveNum)).At(0, 5));
        CatchesPointer = true;
    }

    /// <summary>Shows the figures of a new deal.</summary>
    public void Init()
    {
        // The model's counts don't go below zero at the start of a deal, so -1 makes the following
        // call write even a 0 over the last deal's figure.
        m_nScoreNum = m_nTimeNum = m_nMoveNum = -1;
        UpdateData();
    }

    public void UpdateData()
    {
        if (m_nMoveNum != m_pGameData.m_nMoveNum)
        {
            m_pMoveNum.Text = Kit.Amount(m_nMoveNum = m_pGameData.m_nMoveNum);
        }

        if (m_nScoreNum != m_pGameData.m_nScoreNum)
        {
            m_pScoreNum.Text = Kit.Amount(m_nScoreNum = m_pGameData.m_nScoreNum);
            // A second gain within the quarter second would otherwise leave two tweens pulling at
            // the same scale. A score of 0 starts at scale 1, so a new deal shows no pop.
            m_pScoreNum.KillTweens();
            m_pScoreNum.Scaled(m_nScoreNum > 0 ? 1.25f : 1).ScaleTo(1, 0.25f);
        }

        // A ranked round counts its match clock down.
        var seconds = (int)(m_pGameData.m_bIsRank
            ? Math.Ceiling(m_pGameData.RankTimeLeft.TotalSeconds)
            : m_pGameData.GetTimeNum());
        // Whole seconds are compared, so the text changes about once a second. Elapsed time is cut
        // down and remaining time rounded up: 12.9 seconds played show as 12, but 12.1 left show
        // as 13, and 0 appears only when the match time is used up.
        if (m_nTimeNum != seconds)
        {
            m_pTimeNum.Text = VqUtilityClass.Instance.ToShortTimeStr(m_nTimeNum = seconds);
        }
    }

    private static TextEx Figure(string name, TextStyle style) => Kit.Label("", style, PlaqueWidth - 24, 46).Named(name);

    private static Node Plaque(int caption, Node figure) => new Image("solitaire/hud#plaque").Sized(PlaqueWidth, 80).With(
        Kit.Label(caption, new TextStyle(22, Color.Hex(0xF3CF9A)) { Font = Font.Bold }, PlaqueWidth - 24, 30).At(0, 20),
        figure.At(0, -12));
}
