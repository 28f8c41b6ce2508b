/*
 * Tests the pass on the saved data: rewards by level, pouring of keys, claims and texts. StartAt
 * opens a season in the shared activity slot and sets the level, after which the tests write raw
 * values to the store and call StoryPassData. Claims are kept as one text with a number per level,
 * where 1 marks the free reward, 2 the paid ones and 3 both.
 */
using Mendwell.Engine.Text;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Pass;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Tests.Pass;

public sealed class PassModelTests : SaveFixture
{
    private const string Statuses = "m_pAlStoryPassItemStatus";

    private static Activity3Data Slot => Activity3Data.Instance;

    private static StoryPassData Pass => StoryPassData.Instance;

    /// <summary>
    /// The seasonal passes replace single rewards of the ordinary one: at level 31 just the middle
    /// of the three pairs differs, (2, 3) against (7, 3002).
    /// </summary>
    [Theory]
    [InlineData(KActivityType_StoryPass, 12, "(3, 1) (1, 65) (1, 65)")]
    [InlineData(KActivityType_StoryPass, 20, "(3, 1) (2, 1) (3, 2)")]
    [InlineData(KActivityType_StoryPass, 31, "(1, 160) (2, 3) (3, 3)")]
    [InlineData(KActivityType_PassSummerDay, 3, "(9, 3001) (1, 0) (1, 20)")]
    [InlineData(KActivityType_PassSummerDay, 15, "(8, 3001) (1, 0) (2, 1)")]
    [InlineData(KActivityType_PassHalloween, 31, "(1, 160) (7, 3002) (3, 3)")]
    public void Levels_give_their_rewards(ActivityType pass, int level, string rewards) =>
        Assert.Equal(rewards, string.Join(' ', StoryPassCfg.GetStoryPassCfgOfLevel(pass, level)));

    /// <summary>
    /// One call raises the level at most once. Level 4 takes 10 keys, so 3 + 20 leaves 13 unpoured
    /// although two levels are promised. Level 30 takes 62, so 8 of 70 remain. At level 31 progress
    /// stops at 62, and the surplus of 50 + 30 is not kept.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 7, 1, 5, 0, 0)]
    [InlineData(4, 3, 20, 2, 5, 0, 13)]
    [InlineData(1, 0, 2, 0, 1, 2, 0)]
    [InlineData(30, 0, 70, 0, 31, 0, 8)]
    [InlineData(31, 50, 30, 0, 31, 62, 0)]
    public void Keys_are_poured_one_level_at_a_time(
        int level, int progress, int keys, int promised, int newLevel, int newProgress, int keysLeft)
    {
        StartAt(level);
        Slot.SetActivityProgress(progress);
        Slot.SetActivityMonetaryNum(keys);
        Assert.Equal(promised, StoryPassData.GetFreeItemWillNum());

        StoryPassData.Pour();

        Assert.Equal(
            (newLevel, newProgress, keysLeft),
            (Slot.GetActivityLevel(), Slot.GetActivityProgress(), Slot.GetActivityMonetaryNum()));
    }

    [Fact]
    public void A_short_or_damaged_status_text_loses_no_claim()
    {
        StartAt(9);
        Store.SetString(Statuses, "1-x-3-");

        Assert.True(Pass.TryClaim(9, PassClaims.Paid));

        // The unreadable entry and the missing ones count as 0, the readable 1 and 3 are kept, and
        // the claim is written as 2 in ninth place.
        Assert.StartsWith("1-0-3-0-0-0-0-0-2-0-", Store.GetString(Statuses));
        // A second claim of the same reward fails, and so does one above the reached level 9.
        Assert.False(Pass.TryClaim(9, PassClaims.Paid));
        Assert.False(Pass.TryClaim(10, PassClaims.Free));
    }

    [Fact]
    public void The_badge_counts_paid_rewards_only_for_an_owner_and_a_new_season_starts_afresh()
    {
        StartAt(4);
        Store.SetString(Statuses, "0-1-2-3-");
        // Free rewards are open at levels 1 and 3. For an owner the paid ones at levels 1 and 2
        // come on top, which makes 4.
        Assert.Equal(2, Pass.GetFreeItemNum());
        Pass.SetDidBuyStoryPass(true);
        Assert.Equal(4, Pass.GetFreeItemNum());

        // Starting the same pass again must clear both the purchase and the claims, for all 30
        // levels.
        StartAt(4);

        Assert.Equal((false, string.Concat(Enumerable.Repeat("0-", 30))), (Pass.GetDidBuyStoryPass(), Store.GetString(Statuses)));
    }

    [Fact]
    public void Each_pass_speaks_of_itself_when_it_speaks_of_ads()
    {
        // The language numbers are consecutive from English, so the range covers as many languages
        // as the text table has codes.
        foreach (var language in Enumerable.Range((int)VQCountryNum.kVQCountryNum_En, TextTable.LanguageCodes.Count))
        {
            string Text(int key) => GameText.GetStringCfgOfKey(key, language);
            Assert.All(PassSkin.All, skin =>
                Assert.Contains(Text(skin.Look.Title), Text(skin.OfferText), StringComparison.CurrentCultureIgnoreCase));
            // Two passes sharing a text would mean that one of them announces the other's benefit.
            Assert.Distinct(PassSkin.All.Select(skin => Text(skin.AdsRemovedText)));
        }
    }

    /// <summary>
    /// Start comes first because it resets the season; the level is then set on the fresh one.
    /// </summary>
    private static void StartAt(int level)
    {
        Slot.Start(KActivityType_StoryPass);
        Slot.SetActivityLevel(level);
    }
}
