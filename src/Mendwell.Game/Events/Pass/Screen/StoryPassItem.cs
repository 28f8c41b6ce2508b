/*
 * Draws one row of the pass track: a piece of rail, a level marker, and either a free and a paid
 * cell or, at the last level, one wide cell for both. The constructor builds the nodes once; the
 * list then calls Init to give the row a level. Later the screen calls ShowLevelUpAction as its
 * line passes and DidBuyBack after a purchase. Init takes the lock state from the screen's
 * m_nLevel, so that has to be set before the list is filled.
 */
namespace Mendwell.Game.Pass;

/// <summary>One level of the track. The list reuses a row, so <see cref="Init"/> sets all that it shows.</summary>
public sealed class StoryPassItem : Node
{
    public const float RowHeight = 204;
    public const float FreeWidth = 236;
    public const float FreeX = -254;
    public const float PaidWidth = 400;
    public const float PaidX = 172;

    private const float RailX = -82;
    private const float CellHeight = 186;

    private readonly StoryPassLayer m_pStoryPassLayer;
    private readonly Image m_pProgress = new Image("pass/track#rail-lit") { FillsUpward = true }.Rotated(180);
    private readonly Image m_pAnimationLevelUp = new("pass/track#marker-reached");
    private readonly TextEx m_pText_Level = Kit.Label("", Lettering.Light(34));
    private readonly PassCell _paid;
    private readonly PassCell m_pLastNode;

    public StoryPassItem(StoryPassLayer screen)
    {
        m_pStoryPassLayer = screen;
        m_pFreeNode = new PassCell(screen, PassClaims.Free, new Vector2(FreeWidth, CellHeight)).Named("Free");
        _paid = new PassCell(screen, PassClaims.Paid, new Vector2(PaidWidth, CellHeight)).Named("Paid");
        m_pLastNode = new PassCell(screen, PassClaims.Free | PassClaims.Paid, new Vector2(744, 290)).Named("Last");
        this.Sized(Stage.Width, RowHeight).With(
            new Image("pass/track#rail").At(RailX, 0),
            m_pProgress.At(RailX, 0),
            m_pFreeNode.At(FreeX, 0),
            _paid.At(PaidX, 0),
            m_pLastNode.At(0, -146),
            m_pAnimationLevelUp.With(m_pText_Level.At(0, 3)));
    }

    public PassCell m_pFreeNode { get; }

    public int m_nLevel { get; private set; }

    private bool m_bIsLast => m_nLevel == StoryPassCfg.LastLevel;

    /// <summary>
    /// Just the cells that this level uses, so the hidden ones are neither filled nor unlocked.
    /// </summary>
    private PassCell[] Cells => m_bIsLast ? [m_pLastNode] : [m_pFreeNode, _paid];

    public void Init(int index)
    {
        // A level-up still running for the row's former level would otherwise go on to light the
        // rail of the new one.
        this.KillTweens();
        m_nLevel = index + 1;
        (Name, m_pText_Level.Text) = ($"Level{Kit.Digits(m_nLevel)}", Kit.Digits(m_nLevel));
        (m_pFreeNode.Active, _paid.Active, m_pLastNode.Active) = (!m_bIsLast, !m_bIsLast, m_bIsLast);
        // The marker's pop runs on the marker itself, so Present stops it there and restores scale
        // 1.
        m_pAnimationLevelUp.At(RailX, m_bIsLast ? 48 : 0).Present(true);

        // With the screen at level 5, rows 1 to 5 are lit and row 6 is locked.
        var isReached = m_nLevel <= m_pStoryPassLayer.m_nLevel;
        m_pProgress.FillAmount = isReached ? 1 : 0;
        ShowMarker(isReached);
        Array.ForEach(Cells, cell => cell.Show(m_nLevel, isReached));
    }

    /// <summary>Lights the rail over <paramref name="time"/> seconds, breaking the locks on the way.</summary>
    public void ShowLevelUpAction(float time) => this.Sequence()
        .Append(this.TweenNumber(0, 1, time, lit => m_pProgress.FillAmount = lit).SetEase(Ease.Linear))
        .InsertCallback(time / 3, ShowLockAction);

    public void DidBuyBack() => Array.ForEach(Cells, cell => cell.DidBuyBack());

    /// <summary>
    /// Comes a third of the way through the fill. The screen has by then raised its m_nLevel to
    /// this row's level.
    /// </summary>
    private void ShowLockAction()
    {
        ShowMarker(isReached: true);
        m_pAnimationLevelUp.Scaled(1.5f).ScaleTo(1, 0.4f).SetEase(Ease.OutBack);
        Array.ForEach(Cells, cell => cell.Unlock());
    }

    private void ShowMarker(bool isReached)
    {
        var skin = m_pStoryPassLayer.Skin;
        m_pAnimationLevelUp.Show(isReached ? "pass/track#marker-reached" : skin.Sprite("marker"));
        m_pText_Level.BaseStyle = m_pText_Level.BaseStyle with { Outline = isReached ? skin.ReachedOutline : skin.LockedOutline };
    }
}
