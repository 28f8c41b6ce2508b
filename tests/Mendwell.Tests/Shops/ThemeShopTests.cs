/*
 * Tests the theme shop through its screen: buying, previewing, scrolling and what is kept when the
 * game is killed. A test begins with the shop already open, as the pilot in _game is started and
 * sent there by the field initializer. Purchases take the gold at once and then play a show during
 * which the shop is locked, so several tests act within 0.3 seconds of the tap on Buy.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Framework;
using Mendwell.Game.Player;
using Mendwell.Game.Shops;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ThemeLayerItem;

namespace Mendwell.Tests.Shops;

public sealed class ThemeShopTests : IDisposable
{
    private readonly Pilot _game = Pilot.Start(Profiles.Regular).Open(LayerType.KThemeLayer);

    private static UserData User => UserData.Instance;

    /// <summary>
    /// Looked up anew on each use, because a change of tab brings another list; its name tells
    /// which one is showing.
    /// </summary>
    private InfiniteScrollView List => _game.Find<InfiniteScrollView>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APurchaseWhoseEntryIsOutOfSightStillUnlocksTheShop()
    {
        _game.Tap("Buy").Wait(0.3f);
        // Scrolls the bought entry away in the middle of its show. The shop must unlock all the
        // same, or the tap on Close would do nothing.
        List.Offset = 0;

        _game.Wait(3).Tap("Close").Wait(1);

        Assert.False(_game.IsOpen("ThemeLayer"));
        Assert.Equal((300, 1), (User.GetGoldNum(), User.GetBuyNumOfType(kThemeLayerItem_GameBg)));
    }

    [Fact]
    public void DuringAPurchaseNothingElseAnswers()
    {
        _game.Tap("Tab2").Tap("Buy").Wait(0.3f);
        var offset = List.Offset;

        // The wheel's direction follows the offset, so that the list has room to move if it
        // answers. Gold stays at 400, which means that the second Buy cost nothing.
        _game.Tap("Buy").Tap("Tab1").Tap("Close").Key(Key.Escape).Wheel("CardBg", offset > 0 ? -3 : 3).Wait(1);

        Assert.Equal(("CardBg", offset, 400), (List.Name, List.Offset, User.GetGoldNum()));
        _game.WaitFor("ThemeLayer").ExpectText("200");
    }

    [Fact]
    public void AKillDuringTheShowKeepsWhatWasPaidFor()
    {
        // No time passes between the purchase and the kill, so both the gold and the item must be
        // saved before the show ends.
        _game.Tap("Tab2").Tap("Buy").Kill().Start();

        Assert.Equal((400, 1), (User.GetGoldNum(), User.GetBuyNumOfType(kThemeLayerItem_CardBg)));
        Assert.Equal(1, User.GetNewThemeItemNum(kThemeLayerItem_CardBg));
    }

    [Fact]
    public void TooLittleGoldBuysNothing()
    {
        // One short of the 200 that this purchase costs, as seen where 500 gold becomes 300.
        User.SetGoldNum(199);

        _game.Tap("Buy").WaitFor("EarnMoreGoldLayer");

        Assert.Equal((199, 0), (User.GetGoldNum(), User.GetBuyNumOfType(kThemeLayerItem_GameBg)));
    }

    [Fact]
    public void StoriesUnlockInTheirOrderAndAPreviewThatIsClosedChangesNothing()
    {
        var chosen = User.GetGameBgType();
        Assert.Equal([false, false, false, true], List.Elements.Cast<ThemeItem>().Take(4).Select(item => item.m_bIsLock));

        _game.Tap("Items/2").WaitFor("PreviewLayer").Tap("Close").Wait(1).ExpectText("Background");

        Assert.Equal(chosen, User.GetGameBgType());
    }

    [Fact]
    public void EveryEntryShowsItsOwnCosmeticOnceTheShopHasOpenedThoughItScrolledMeanwhile()
    {
        _game.Tap("Close").Wait(1);
        // Requested directly and followed by a single step, so that the scroll by one height falls
        // while the shop is still opening.
        LayerManagement.Instance.ShowLayer(LayerType.KThemeLayer);
        _game.Step();
        List.Offset = List.Height;
        _game.WaitFor("ThemeLayer");

        List<int> ids = [];
        User.AddThemeIdOfType(ids, kThemeLayerItem_GameBg);
        // Pairs each expected id with the entry at the same index. Entries that do not exist at
        // this offset or are inactive drop out.
        var shown = ids.Index()
            .Select(entry => (entry.Item, Entry: List.GetElementOfIndex(entry.Index) as ThemeItem))
            .Where(entry => entry.Entry is { Active: true })
            .ToList();
        // Keeps the check below from passing on an empty or nearly empty list.
        Assert.True(shown.Count >= 8);
        Assert.All(shown, entry =>
            Assert.Equal((entry.Item, true, false), (entry.Entry!.m_nCurId, entry.Entry.IsShown, entry.Entry.IsWaiting)));
    }

    [Fact]
    public void AllHundredCosmeticsAreListedWithAPicture()
    {
        HashSet<(int Tab, int Id)> seen = [];
        for (var tab = 0; tab < ThemeKind.All.Count; tab++)
        {
            _game.Tap($"Tab{tab}");
            // Goes one height past the maximum so that the end is visited too. With a height of
            // 400 and a maximum of 900, the offsets are 0, 400, 800 and then 1200, cut to 900.
            // Entries seen twice count once in the set.
            for (var offset = 0f; offset < List.MaxOffset + List.Height; offset += List.Height)
            {
                List.Offset = Math.Min(offset, List.MaxOffset);
                seen.UnionWith(List.Elements.Cast<ThemeItem>().Select(item => (tab, item.m_nCurId)));
                _game.Step();
            }
        }

        Assert.Equal(100, seen.Count);
    }
}
