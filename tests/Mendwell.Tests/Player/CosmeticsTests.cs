/*
 * Tests the lists of cosmetics that a player owns or has newly received, and what the shop offers
 * from them. Lists are stored as delimited text, so several tests write or read the store directly
 * and go through User for the other half. The shop tests move the clock, since some prizes only go
 * on sale after a date, and then buy what was offered to see when a category counts as complete.
 */
using Mendwell.Game.Shops;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ThemeLayerItem;

namespace Mendwell.Tests.Player;

public sealed class CosmeticsTests : SaveFixture
{
    /// <summary>
    /// Unknown ids such as 3 and 2009 are dropped, and the list falls back to 1 when none is left.
    /// In the last row x is skipped and the repeated 2 counts once.
    /// </summary>
    [Theory]
    [InlineData("[1][2003]", new[] { 1, 2003 })]
    [InlineData("3_2009_", new[] { 1 })]
    [InlineData(" ", new[] { 1, 2 })]
    [InlineData("2_x_2_", new[] { 2 })]
    public void There_is_always_a_win_animation(string stored, int[] ids)
    {
        Store.SetString("EndAnimationTypeList", stored);

        Assert.Equal(ids, User.GetEndAnimationType());
        // The last animation cannot be removed: from 1 and 2003, removing 1 succeeds and leaves
        // 2003, while a lone 2 is refused and stays.
        Assert.Equal(ids.Length > 1, User.RemoveEndAnimationType(ids[0]));
        Assert.Equal([ids[^1]], User.GetEndAnimationType());
    }

    [Fact]
    public void Lists_hold_an_id_once_and_lose_only_the_one_removed()
    {
        User.AddThemeLayerBuyItem(kThemeLayerItem_CardBg, 2003);
        User.AddThemeLayerBuyItem(kThemeLayerItem_CardBg, 2003);
        User.AddThemeLayerBuyItem(kThemeLayerItem_GameBg, 1005);
        User.AddThemeLayerBuyItem(kThemeLayerItem_None, 2001);
        User.AddNewThemeItme(kThemeLayerItem_CardFace, 2001);
        User.AddNewThemeItme(kThemeLayerItem_CardFace, 200);
        User.RemoveNewThemeItem(kThemeLayerItem_CardFace, 200);

        // Comparing the whole store shows that the calls for 1005 and for no category left no key.
        // As 200 is the beginning of 2001, removing it by plain text search would damage the other
        // id.
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["DidBuyThemeDic_kThemeLayerItem_CardBg"] = "-2003",
                ["NewThemeDic_kThemeLayerItem_CardFace"] = "-2001",
            },
            Store.Values);
    }

    /// <summary>
    /// In August 3001 and 3002 are listed but not offered. By October 3001 has moved to the end and
    /// is on sale, and by December 3002 has too. The owned 2002 is listed but never offered.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 1, 2, 3001, 3002, 2001, 2002, 2003 }, new[] { 2001, 2003 })]
    [InlineData(10, new[] { 1, 2, 3002, 2001, 2002, 2003, 3001 }, new[] { 2001, 2003, 3001 })]
    [InlineData(12, new[] { 1, 2, 2001, 2002, 2003, 3001, 3002 }, new[] { 2001, 2003, 3001, 3002 })]
    public void The_prizes_of_a_pass_that_the_player_missed_go_on_sale_after_its_date(int month, int[] shelf, int[] toBuy)
    {
        Clock.Now = new DateTime(2025, month, 1);
        User.AddThemeLayerBuyItem(kThemeLayerItem_CardFace, 2002);
        List<int> listed = [];
        List<int> offered = [];

        User.AddThemeIdOfType(listed, kThemeLayerItem_CardFace, (_, id) => offered.Add(id));

        Assert.Equal(shelf, listed);
        Assert.Equal(toBuy, offered);
        Assert.False(User.CheckBuyAllOfType(kThemeLayerItem_CardFace));
        offered.ForEach(id => User.AddThemeLayerBuyItem(kThemeLayerItem_CardFace, id));
        // Holds in August even though 3001 and 3002 are not owned, so prizes not yet on sale do
        // not count.
        Assert.True(User.CheckBuyAllOfType(kThemeLayerItem_CardFace));
    }

    [Theory]
    [InlineData(kThemeLayerItem_GameBg, 3, 1200)]
    [InlineData(kThemeLayerItem_GameBg, 7, 3000)]
    [InlineData(kThemeLayerItem_ClickEff, 2, 500)]
    public void Prices_rise_with_each_purchase_up_to_a_cap(ThemeLayerItem category, int purchase, int price) =>
        Assert.Equal(price, ThemeCfg.GetNeedBuyGod(category, purchase));
}
