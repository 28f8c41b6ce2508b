/*
 * Builds one ladder row around an entry that it holds by reference, so a change of place or points
 * made through the row lands in the entry itself. The constructor compares the place last shown
 * with the new one, records the new one and draws the figures. Later moves go through ChangeIndex,
 * which alters only the data, followed by a refresh that redraws it. RefreshScoreAnim books
 * pending points, and saving is left to the caller.
 */
namespace Mendwell.Game.Events;

/// <summary>A row of the ladder: place, portrait, name and points.</summary>
public sealed class RankTpl : VqBehaviour
{
    /// <summary>
    /// Rows are spaced by this height: row 1 has its middle at -66.5 and row 2 at -199.5. The row's
    /// picture is 6 shorter, which leaves a gap between neighbours.
    /// </summary>
    public const float ItemHeight = 133;

    private const string PointsSound = "Assets/AbResources/Sound/treasureDigGet.mp3";
    private const int Medals = 3;

    private static readonly Vector2 BadgePlace = new(132, 2);
    private static readonly Vector2 ScorePlace = new(272, 2);

    private readonly Image _medal = new Image().Sized(84).At(-290, 2);
    private readonly TextEx mIndexTxt = Kit.Label("", RankLook.Lit(36), 60, 50).At(-290, 6);
    private readonly TextEx mScoreTxt = Kit.Label("", RankLook.Lit(34), 104, 48).At(ScorePlace.X, ScorePlace.Y);
    private readonly Node mAddScoreGo = new Image(RankLook.Art("gain")).At(BadgePlace.X, BadgePlace.Y);

    /// <summary>Marks the entry as shown in this row. An opponent's row tells how it has moved, and what it last won.</summary>
    public RankTpl(RankEntry data, int index, bool isPlayer)
    {
        mData = data;
        // Read this before ChangeIndex below overwrites mIndex, or the difference is lost. An
        // opponent last shown in row 7 and now in row 5 gives 2, the upward mark; 0, as for an
        // entry never shown, gives no mark.
        var climb = isPlayer || data.mIndex == 0 ? 0 : data.mIndex - index;
        this.Sized(700, ItemHeight).At(Anchor.Top, 0, GetAnthorYByIndex(index)).With(
            new Image(RankLook.Art(isPlayer ? "row-player" : "row")).Sized(700, ItemHeight - 6),
            _medal,
            mIndexTxt,
            RankLook.Head(data, 108).At(-186, 3),
            climb == 0 ? null : new Image(RankLook.Art(climb > 0 ? "up" : "down")).At(-140, -28),
            Kit.Label(isPlayer ? Texts.RankYou : (Phrase)data.mName, Lettering.Strong(30).Left, 206, 56).At(-16, 3),
            new Image(RankLook.Art("plaque")).Sized(150, 62).At(256, 2),
            Kit.Picture("look/events#token-rank", 66).At(196, 4),
            mScoreTxt,
            mAddScoreGo.With(Kit.Label(RankLook.Signed(data.mAddScore), Lettering.On(Tone.Green, 30), 68, 44).At(0, 2)));
        ChangeIndex(index);
        RefreshUI();
        // An opponent's score already includes its last win, so the badge only informs and shrinks
        // away after a second. The player's badge stays until RefreshScoreAnim adds the points.
        if (!isPlayer && mAddScoreGo.Active)
        {
            mAddScoreGo.ScaleTo(0, 0.3f).SetEase(Ease.InBack).SetDelay(1).OnComplete(() => mAddScoreGo.Active = false);
        }
    }

    public RankEntry mData { get; }

    /// <summary>The middle of a row, from the top of the list.</summary>
    public static float GetAnthorYByIndex(int index) => (0.5f - index) * ItemHeight;

    /// <summary>The figure follows at the next <see cref="RefreshUI"/>.</summary>
    public void ChangeIndex(int index) => mData.mIndex = index;

    public void RefreshUI()
    {
        RefreshPlace();
        (mScoreTxt.Text, mAddScoreGo.Active) = (Kit.Amount(mData.mScore), mData.mAddScore > 0);
    }

    public void RefreshPlace()
    {
        _medal.Show(RankLook.Art($"place-{(mData.mIndex <= Medals ? Kit.Digits(mData.mIndex) : "other")}"));
        mIndexTxt.Text = Kit.Digits(mData.mIndex);
    }

    /// <summary>Adds the pending points to the entry, and has their badge fly into the score.</summary>
    public void RefreshScoreAnim()
    {
        // The entry changes at once, while the label keeps the old figure until the callback, so
        // breaking off the animation loses no points.
        mData.RefreshScore();
        PlaySound(PointsSound);
        this.Sequence()
            .Append(mAddScoreGo.MoveTo(ScorePlace, 0.3f).SetEase(Ease.InSine))
            .Append(mAddScoreGo.ScaleTo(0, 0.2f))
            .Join(mScoreTxt.ScaleTo(0, 0.2f))
            .AppendCallback(() =>
            {
                // Runs while the score is scaled to 0, so the figure changes unseen. The pending
                // points are 0 by now, which also switches the badge off.
                RefreshUI();
                Add(Bursts.Sparkles().At(ScorePlace.X, ScorePlace.Y));
            })
            .Append(mScoreTxt.ScaleTo(1, 0.2f).SetEase(Ease.OutBack));
    }

    public void PlayMoveUpBone()
    {
        var trail = Add(new Image(RankLook.Art("climb")).At(0, -110));
        trail.FadeTo(0, 0.7f).SetEase(Ease.InQuad).OnComplete(trail.Destroy);
        this.With(Bursts.Sparkles().At(-260, 0), Bursts.Sparkles().At(260, 0));
    }
}
