namespace Mendwell.Game.Story;

/// <summary>
/// The story map: all stories in the player's order. Only the rows in view exist, since each holds a story's sheet.
/// </summary>
public sealed class SoSLayer : VQLayer
{
    private const float RowPitch = 384;
    private const float Margin = 24;
    private const float NoticeAboveFoot = 110;

    private readonly ScrollView m_pItemScroll = new(new Node("Rows"));
    private readonly Dictionary<int, SoSItem> _rows = [];
    private readonly Queue<SoSItem> _withoutPicture = new();

    private static UserData User => UserData.Instance;

    // Where notices rise from: the foot of the view, clear of the banner. In the middle they would sit on the title of
    // another story than the one tapped, and rise over the one above it.
    private static Vector2 m_pPos => new(0, NoticeAboveFoot - (Stage.Height / 2));

    public bool Init()
    {
        InitLayer();
        m_pItemScroll.Content.Size = new Vector2(Stage.Width, (User.GetAllStoryNum() * RowPitch) + (2 * Margin));
        m_pItemScroll.Scrolled += InitItem;
        InitItem();
        SoSItem.m_pBackSoSLayerDelegate.Subscribe(this, BackSoSLayerDelegate);
        return true;
    }

    protected override Node Build() => Kit.Page(Texts.Stories, LayerDismiss, m_pItemScroll.Named("List"));

    // Reading a sheet takes a good part of a frame, so the pictures come one at a time.
    protected override void VQUpdate()
    {
        if (_withoutPicture.TryDequeue(out var row) && row.Exists())
        {
            row.ShowPicture();
        }
    }

    /// <summary>Makes the rows in view and the one on either side, and drops the others.</summary>
    private void InitItem()
    {
        var first = Math.Max(0, (int)(m_pItemScroll.Offset / RowPitch) - 1);
        var last = Math.Min(User.GetAllStoryNum() - 1, (int)((m_pItemScroll.Offset + m_pItemScroll.Height) / RowPitch) + 1);
        foreach (var (index, row) in _rows.Where(each => each.Key < first || each.Key > last).ToList())
        {
            row.Destroy();
            _rows.Remove(index);
        }

        for (var index = first; index <= last; index++)
        {
            if (!_rows.ContainsKey(index))
            {
                _withoutPicture.Enqueue(_rows[index] = OnRefreshScrollItem(index));
            }
        }
    }

    private SoSItem OnRefreshScrollItem(int index) => m_pItemScroll.Content.Add(
        new SoSItem(User.GetStoryIdOfIndex(index + 1), index + 1).At(Anchor.Top, 0, -Margin - ((index + 0.55f) * RowPitch)));

    private void BackSoSLayerDelegate(bool isTips, int storyId)
    {
        if (isTips)
        {
            ShowTips(Texts.StoryLocked);
        }
        else if (!m_bLock)
        {
            Choose(storyId);
        }
    }

    private void Choose(int storyId)
    {
        if (GameCenter.IsStoryOnDevice(storyId))
        {
            User.SetGameBgType(storyId);
            if (storyId != User.GetCurLuckStoryId() || User.GetHelpStatusType() == HelpStatusType.kHelpStatusType_Cooming)
            {
                LayerManagement.Instance.ShowLayer(LayerType.KSoSLayerShowHelpLayerOfStoryId, storyId);
            }

            LayerDismiss();
        }
        else if (User.CheckNetworkConnection())
        {
            LayerManagement.Instance.ShowLayer(LayerType.KDownlAssetLayer, storyId);
        }
        else
        {
            ShowTips(Texts.NoInternet);
        }
    }

    private void ShowTips(int text) => TextTipsLayer.ShowTips(this, text, m_pPos);
}
