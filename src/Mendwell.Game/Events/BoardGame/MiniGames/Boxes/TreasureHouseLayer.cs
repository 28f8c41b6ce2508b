namespace Mendwell.Game.Events;

/// <summary>Boxes open on suits drawn by lot, and the first suit to come three times pays its line's prize.</summary>
public sealed partial class TreasureHouseLayer : MiniGameLayer
{
    private const float HiddenSeconds = 1.5f;

    /// <summary>The suit that has come three times.</summary>
    private int? _winner;

    protected override int m_nScore => _winner is { } suit ? MonopolyCfg.RewardValues[suit] : 0;

    /// <summary>The game takes a few taps and cannot be lost, so there is no leaving before its prize.</summary>
    public override void LayerDismiss()
    {
        if (mSettleBoard.Active)
        {
            base.LayerDismiss();
        }
    }

    protected override void Open()
    {
        InitHiddenLayer(HiddenSeconds);
        PlaySound(BoardSounds.BoxesOpen);
        ShowStory();
        PlayOpening().OnComplete(() =>
        {
            foreach (var (index, box) in mBoxes.Index())
            {
                box.Shining(delay: index * 0.06f);
            }

            StartTouchGuide(mBoxes[mBoxes.Count / 2].WorldPosition);
        });
        ReportBeginning();
    }

    private void ShowStory()
    {
        var name = $"GameLayerBlurBG{Kit.Digits(UserData.Instance.GetCurLuckStoryId())}";
        m_pImage_BlurBg.Sprite =
            Run.Current.Assets.Find<Sheet>($"Assets/AbResources/GameBG/{name}.spriteatlasv2")?.Find(name)
            ?? m_pImage_BlurBg.Sprite;
    }

    private void OnClickCard(TreasureBox box)
    {
        if (_winner is not null)
        {
            return;
        }

        var suit = VqUtilityClass.Instance.RandomWithWeight(MonopolyCfg.RandomWeights);
        box.OpenBox(suit);
        if (mLines[suit].Compeleted())
        {
            _winner = suit;
            StartCoroutine(Celebrate(suit));
        }
    }

    private IEnumerable<Wait> Celebrate(int suit)
    {
        yield return Wait.Seconds(1);
        PlaySound(BoardSounds.BoxMatch);
        mBoxes.FindAll(box => box.mCardIndex == suit).ForEach(box => box.ShiningComplete());
        yield return Wait.Seconds(0.5f);
        mLines[suit].ShowWin();
        yield return Wait.Seconds(1);
        mSettleBoard.Show(m_nScore);
    }
}
