/*
 * Runs one round of bubble tapping. StartGame starts the coroutine Fire, which adds new
 * ShootBubbleItems to mBubbleRoot while the clock runs, and each item reports its pop to OnShoot,
 * which raises the score. Once the root is empty, Fire ends play and hands the score to the
 * caller. StopGame can also end the round early, and then that callback is not made.
 */
namespace Mendwell.Game.Events;

/// <summary>The bubble game in play: its clock, its score and the bubbles.</summary>
public sealed class ShootBoard : Node
{
    public const int MaxTotalSeconds = 15;
    public const int BubblesASecond = 2;

    private readonly Node mBubbleRoot = new Node("Bubbles").At(0, 540);
    private readonly Node mTopAnchor = Kit.Group();
    private readonly TextEx mTimeText = Kit.Label(Kit.Digits(MaxTotalSeconds), Lettering.Light(50), 90, 70);
    private readonly Image mTimeImg = new("boardgame/bubbles#clock-water") { FillsUpward = true, FillAmount = 0 };
    private readonly TextEx mScoreText = Kit.Label("0", Lettering.Golden(48), 190, 64);
    private Coroutine? mPopCoro;
    private bool mGameRunning;
    private int BubbleCount;

    public ShootBoard() => this.Sized(Stage.Width, Stage.Height).With(
        mBubbleRoot,
        mTopAnchor.With(
            new Image("boardgame/bubbles#clock").At(-270, 548).With(mTimeImg, mTimeText),
            Kit.Piece("counter", 290, 80).At(200, 548)
                .With(mScoreText.At(30, 0), Kit.Picture(BoardArt.Heap(1), 116).At(-128, 4))));

    public int mTotalScore { get; private set; }

    /// <param name="mGameEnd">Called with the score when the clock has run out and the last bubble has gone.</param>
    public void StartGame(Action<int> mGameEnd)
    {
        Active = mGameRunning = true;
        mTopAnchor.At(0, 200).MoveYTo(UserData.Instance.m_bIsBangs ? -60 : 0, 0.3f).SetEase(Ease.OutBack);
        mPopCoro = StartCoroutine(Fire(mGameEnd));
    }

    /// <summary>Ends play, if it is on.</summary>
    public void StopGame()
    {
        // Both Fire and the closing layer call this, and the flag lets only the first call of a
        // round log the count. Stopping the coroutine early keeps Fire from reaching mGameEnd.
        if (mGameRunning)
        {
            (mGameRunning, IgnoresPointer) = (false, true);
            mPopCoro?.Stop();
            VQFirebaseHelper.Instance.LogEvent_1Parameter("MiniGameShootBubble", BubbleCount);
        }
    }

    private IEnumerable<Wait> Fire(Action<int> mGameEnd)
    {
        // Fifteen passes of two half-second waits give 30 bubbles. The clock changes after each
        // pair, from 14 down to 0.
        for (var secondsLeft = MaxTotalSeconds - 1; secondsLeft >= 0; secondsLeft--)
        {
            for (var bubble = 0; bubble < BubblesASecond; bubble++)
            {
                yield return Wait.Seconds(1f / BubblesASecond);
                mBubbleRoot.Add(new ShootBubbleItem(Run.Current.Random.Next(MonopolyCfg.mCashValue.Count), OnShoot));
            }

            FlushTime(secondsLeft);
        }

        // Popped bubbles remain children until their fade ends, and missed ones until they have
        // sunk out of reach, so the score is final after this wait.
        yield return Wait.Until(() => mBubbleRoot.Children.Count == 0);
        StopGame();
        mGameEnd(mTotalScore);
    }

    /// <summary>
    /// The cast avoids whole-number division: with 14 seconds left the water stands at 1 - 14/15,
    /// about 0.07, and with 0 left it is full.
    /// </summary>
    private void FlushTime(int mTotalSeconds)
    {
        (mTimeText.Text, mTimeImg.FillAmount) = (Kit.Digits(mTotalSeconds), 1 - ((float)mTotalSeconds / MaxTotalSeconds));
        mTimeText.Scaled(1.2f).ScaleTo(1, 0.2f);
    }

    private void OnShoot(Vector2 worldPosition, int value)
    {
        mTotalScore += value;
        BubbleCount++;
        mScoreText.Text = Kit.Amount(mTotalScore);
        mScoreText.Scaled(1.25f).ScaleTo(1, 0.2f);

        var number = Add(Kit.Label(Kit.Amount(value), Lettering.Golden(60)).Scaled(0.4f).Faded(0));
        // Must come before the sequence is built, because the rise reads number.Y at that moment.
        number.WorldPosition = worldPosition;
        number.Sequence()
            .Append(number.MoveYTo(number.Y + 160, 0.4f))
            .Join(number.ScaleTo(1, 0.4f))
            .Join(number.FadeTo(1, 0.4f))
            .Append(number.FadeTo(0, 0.2f))
            .OnComplete(number.Destroy);
    }
}
