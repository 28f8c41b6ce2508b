namespace Mendwell.Game.Shops;

/// <summary>The shop of cosmetics: a tab for each kind, where a tap chooses and gold unlocks one at random.</summary>
public sealed partial class ThemeLayer : VQLayer
{
    private const string PreviewScreen = nameof(PreviewLayer);

    // While the shop pops in, its first list's entries are shown a few a step, so that no frame stalls on their pictures,
    // and only once it is nearly full size, so that the pictures are rasterised at the size they are seen at and not at
    // each smaller one on the way.
    private const int FillsPerStep = 4;
    private const float FillingScale = 0.7f;

    private readonly Dictionary<ThemeKind, InfiniteScrollView> _lists = [];
    private readonly Dictionary<ThemeKind, List<int>> _ids = [];
    private readonly List<(ThemeKind Kind, ThemeItem Item, int Index)> _unfilled = [];
    private bool _isOpening;
    private ThemeKind _kind = ThemeKind.All[0];

    private static UserData User => UserData.Instance;

    public bool Init()
    {
        InitLayer();
        LayerManagement.m_pLayerShowFinishDelegate.Subscribe(this, (name, _) => m_pLayer.Hidden |= name == PreviewScreen);
        LayerManagement.m_pWillDisMissDelegate.Subscribe(this, LayerWillDismiss);
        EarnMoreGoldLayer.m_pCloseActionDlegate.Subscribe(this, LayerDismiss);
        _isOpening = true;
        ShowTab();
        _isOpening = false;
        return true;
    }

    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_Theme);
            base.LayerDismiss();
        }
    }

    // The screen may have changed the choice, as the preview does, or the gold.
    private void LayerWillDismiss(string name)
    {
        m_pLayer.Hidden &= name != PreviewScreen;
        RefreshUi();
    }

    private void ChooseTab(int index)
    {
        if (m_bLock)
        {
            _tabs.Chosen = ThemeKind.All.TakeWhile(kind => kind != _kind).Count();
            return;
        }

        _lists[_kind].Active = false;
        _kind = ThemeKind.All[index];
        ShowTab();
        _lists[_kind].Faded(0.3f).FadeTo(1, 0.15f);
    }

    private void ShowTab()
    {
        if (!_lists.TryGetValue(_kind, out var list))
        {
            var (kind, ids) = (_kind, _ids[_kind] = []);
            User.AddThemeIdOfType(ids, kind.Category);
            _lists[kind] = list = AddList(kind);
            list.SetData(ids.Count, () => new ThemeItem(kind, Choose), (index, item, _) => Fill(kind, item, index));
        }

        (list.Active, _heading.Phrase) = (true, _kind.Title);
        m_pBuyNode.Active = !User.CheckBuyAllOfType(_kind.Category);
        list.Height = ListHeight(hasBuyArea: m_pBuyNode.Active);
        RefreshUi();
    }

    protected override void VQUpdate()
    {
        if (m_pLayer.Scale.X < FillingScale || _unfilled.Count == 0)
        {
            return;
        }

        // The empty slots come out together, and their cosmetics follow a few a step.
        var count = Math.Min(FillsPerStep, _unfilled.Count);
        foreach (var waiting in _unfilled)
        {
            waiting.Item.Hidden = false;
        }

        for (var turn = 0; turn < count; turn++)
        {
            var (kind, item, index) = _unfilled[turn];
            Show(kind, item, index);
        }

        _unfilled.RemoveRange(0, count);
    }

    // An entry of the opening list waits its turn, hidden and then as an empty slot. Any other is shown at once.
    private void Fill(ThemeKind kind, ThemeItem item, int index)
    {
        if (_unfilled.Count > 0)
        {
            _unfilled.RemoveAll(waiting => waiting.Item == item);
        }

        if (_isOpening)
        {
            item.Wait();
            item.Hidden = true;
            _unfilled.Add((kind, item, index));
        }
        else
        {
            Show(kind, item, index);
        }
    }

    private void Show(ThemeKind kind, ThemeItem item, int index)
    {
        item.Hidden = false;
        var id = _ids[kind][index];

        // What is in use already is no news.
        if (kind.IsChosen(id))
        {
            User.RemoveNewThemeItem(kind.Category, id);
            RefreshNew();
        }

        item.Init(id, index, isWithheld: index == m_nUnLockIndex);
    }

    private void RefreshUi()
    {
        m_pBtn_Gold.RefreshUi();
        m_pBtn_Buy.Caption.Text = Kit.Amount(_kind.Price);
        RefreshNew();
        foreach (var item in _lists[_kind].Elements.Cast<ThemeItem>())
        {
            item.RefreshUi();
        }
    }

    private void RefreshNew()
    {
        foreach (var (kind, badge) in _badges)
        {
            badge.Active = User.GetNewThemeItemNum(kind.Category) > 0;
        }
    }

    private void Choose(ThemeItem item)
    {
        if (m_bLock)
        {
            return;
        }

        if (item.m_bIsLock)
        {
            ShowTips(item.Hint);
            return;
        }

        PlaySound(Sounds.Button);
        User.RemoveNewThemeItem(_kind.Category, item.m_nCurId);
        if (ThemeKind.NeedsDownload(item.m_nCurId) && !User.CheckNetworkConnection())
        {
            ShowTips(Texts.NoInternet);
        }
        else
        {
            _kind.Choose(item.m_nCurId);
        }

        RefreshUi();
    }

    private void ShowTips(Phrase text) => TextTipsLayer.ShowTips(this, text);
}
