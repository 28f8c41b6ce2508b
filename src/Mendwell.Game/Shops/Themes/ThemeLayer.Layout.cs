/*
 * Lays out the theme shop's page: the tab rail and heading at the top, the buy area at the bottom,
 * and a scrolling list between them. The constructor makes the tab bar and Build places the fixed
 * parts, while ShowTab calls AddList the first time a kind is shown. Lists and fixed parts take
 * their places from the same height constants, so a changed constant moves both.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Shops;

public sealed partial class ThemeLayer
{
    private const float TabsHeight = 108;
    private const float HeadingHeight = 62;
    private const float BuyAreaHeight = 186;
    private const float CellGap = 18;

    private readonly HomeBtnItem m_pBtn_Gold = new(HomeBtnItemType.kHomeBtnItemType_Gold);
    /// <summary>
    /// The caption starts blank because the price depends on the tab and on the purchases made;
    /// RefreshUi writes it.
    /// </summary>
    private readonly TextButton m_pBtn_Buy = Kit.Button("", Tone.Green, icon: Kit.Icon("coin", 60)).Named("Buy").Sized(330, 100);
    private readonly Node m_pBuyNode = new Node("BuyArea") { CatchesPointer = true }.Sized(Stage.Width, BuyAreaHeight);
    private readonly Node m_pGoldCardNode = new Rig("shops/themes#lucky-box");
    private readonly TextEx _heading = Kit.Label("", Lettering.Strong(32), 340, 48);
    private readonly Node _body = new("Lists");
    private readonly Dictionary<ThemeKind, Badge> _badges = ThemeKind.All.ToDictionary(kind => kind, _ => new Badge());
    private readonly TabBar _tabs;

    /// <summary>
    /// Tabs must keep the order of ThemeKind.All, because ChooseTab uses the tab's index to look up
    /// the kind there.
    /// </summary>
    public ThemeLayer() => _tabs = new TabBar(Stage.Width - 24, ChooseTab,
        [.. ThemeKind.All.Select(kind => Kit.Picture(kind.TabIcon, 76).With(_badges[kind].At(52, 30)))]);

    protected override Node Build() =>
        Kit.Page(Texts.Theme, LayerDismiss, _body.With(
            new Image("shops/themes#tab-rail").Sized(Stage.Width, TabsHeight).At(Anchor.Top, 0, -TabsHeight / 2),
            _tabs.Pivoted(Anchor.Bottom).At(Anchor.Top, 0, -TabsHeight),
            new Image("shops/themes#heading").Pivoted(Anchor.Top).At(Anchor.Top, 0, -TabsHeight).With(
                Kit.Piece("divider", 170, 12).At(-270, 4),
                _heading.At(0, 4),
                Kit.Piece("divider", 170, 12).At(270, 4)),
            m_pBuyNode.Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0).With(
                Kit.Piece("header", Stage.Width, BuyAreaHeight + 14).At(0, 7).Set(bar => bar.Scale = new Vector2(1, -1)),
                m_pGoldCardNode.At(-230, 28),
                Kit.Label(Texts.RandomPurchase, Lettering.Outlined(32, Palette.GoldDark), 440, 48).At(110, 46),
                m_pBtn_Buy.OnClick(BuyItemAction).Breathing().At(110, -32))))
        .With(m_pBtn_Gold.Scaled(0.9f).At(Anchor.TopLeft, 116, -56));

    /// <summary>
    /// Rail and heading take 108 + 62 = 170 and the buy area 186 more, so a body 1000 high leaves
    /// 830 without it and 644 with it.
    /// </summary>
    private float ListHeight(bool hasBuyArea) => _body.Height - TabsHeight - HeadingHeight - (hasBuyArea ? BuyAreaHeight : 0);

    // It is set up at its tallest, so that it has rows enough when the buy area has gone.
    private InfiniteScrollView AddList(ThemeKind kind)
    {
        var list = new InfiniteScrollView
        {
            Name = kind.Name,
            Size = new Vector2(Stage.Width, ListHeight(hasBuyArea: false)),
            ItemWidth = kind.Cell.X,
            ItemHeight = kind.Cell.Y,
            SpaceX = CellGap,
            SpaceY = CellGap,
            TopY = CellGap,
            m_fBottomHeight = 0.25f,
        };
        // Goes behind its siblings, so that the rail, heading and buy area are drawn over a list
        // that reaches beneath them.
        _body.Add(list.Pivoted(Anchor.Top).At(Anchor.Top, 0, -TabsHeight - HeadingHeight)).SendToBack();
        return list;
    }
}
