/*
 * Follows a player through the stories: the order they come in, the items unlocked in the current
 * one, and the place reached. The stored texts are StoryIdList for the order, UnlockStoryIdDic for
 * the current story's items and UnlockStory for the place, counted from 1. Tests either play
 * through Restore or write these texts by hand, then call InitData, which repairs them, and read
 * the outcome through User.
 */
using Mendwell.Game.Story;
using static Mendwell.Game.Framework.DataConstant.HelpStatusType;

namespace Mendwell.Tests.Player;

public sealed class StoryProgressTests : SaveFixture
{
    [Fact]
    public void Every_story_can_be_completed_in_turn_and_only_once()
    {
        User.InitData();
        foreach (var story in StoryCfg.PlayOrder)
        {
            Assert.Equal((story, kHelpStatusType_New), (User.GetCurStoryId(), User.GetHelpStatusType()));
            Assert.False(User.CheckStoryUnlockOfId(story, 1));
            Restore(story, StoryCfg.GetAllStoryNum(story));
            // Unlocking an item again after the story is complete must change nothing; the next
            // turn of the loop would otherwise not find the following story as new.
            User.AddUnlockStoryId(story, 1, 1);
            Assert.Equal(story, User.GetCompletedStoryId());
        }

        Restart();
        User.InitData();

        // With every story finished there is no current one, which is shown as -1.
        Assert.Equal((-1, 1044), (User.GetCurStoryId(), User.GetCurLuckStoryId()));
        Assert.Equal(kHelpStatusType_Cooming, User.GetHelpStatusType());
        Assert.All(StoryCfg.PlayOrder, story => Assert.True(User.CheckStoryUnlockOfId(story, 9)));
    }

    /// <summary>
    /// Two items are taken back, leaving only the story's id, and 2 stars are given. With three the
    /// progress stands and no stars are added.
    /// </summary>
    [Theory]
    [InlineData(2, "1003-", 2)]
    [InlineData(3, "1003-1-2-3-", 0)]
    public void A_player_who_leaves_before_the_third_item_begins_again(int items, string unlocked, int stars)
    {
        User.InitData();
        Restore(1003, items);
        // Cleared so that any stars found after the restart must come from the reset.
        User.SetCurStarsNum(0);

        Restart();
        User.InitData();

        Assert.Equal((unlocked, stars), (Store.GetString("UnlockStoryIdDic"), User.GetCurStarsNum()));
    }

    [Fact]
    public void Old_spellings_are_read_and_rewritten()
    {
        Store.SetString("StoryIdList", "[1003][1002]");
        Store.SetString("UnlockStoryIdDic", "[1003-1][1002-4-7]");

        Assert.Equal([1002, 4, 7], User.GetUnlockStoryIdDic());
        Assert.Equal(2, User.GetAllStoryNum());
        // These texts are checked after the getters above because reading is what rewrites them.
        // The order drops the leading 100 of each id, and of the unlocked groups only the last is
        // kept.
        Assert.Equal(("3-2-", "1002-4-7-"), (Store.GetString("StoryIdList"), Store.GetString("UnlockStoryIdDic")));
    }

    [Fact]
    public void A_player_who_had_finished_goes_on_when_stories_are_added()
    {
        Store.SetString("StoryIdList", "3-2-");
        User.SetDidGetStoryId(true);
        // Place 3 is one past the two stored stories, which is how a finished player is recorded.
        // InitData extends the order, and that place then holds 1004.
        User.SetUnlockStoryNum(3);
        User.SetHelpStatusType(kHelpStatusType_Cooming);

        User.InitData();

        Assert.Equal((1004, kHelpStatusType_New), (User.GetCurStoryId(), User.GetHelpStatusType()));
    }

    /// <summary>
    /// With 45 stories, place 46 means that all are finished and is kept, giving -1 as the current
    /// story. From 47 upward, and below 1, the place returns to 1.
    /// </summary>
    [Theory]
    [InlineData("10", 10)]
    [InlineData("46", 46)]
    [InlineData("47", 1)]
    [InlineData("2147483647", 1)]
    [InlineData("-4", 1)]
    [InlineData("0", 1)]
    public void A_place_beyond_every_story_or_before_the_first_gives_way_to_the_first(string stored, int place)
    {
        Store.SetString("StoryIdList", "3-2-");
        Store.SetString("UnlockStory", stored);
        User.SetDidGetStoryId(true);

        User.InitData();

        Assert.Equal(place, User.GetUnlockStoryNum());
        Assert.Equal(place <= StoryCfg.PlayOrder.Count ? StoryCfg.PlayOrder[place - 1] : -1, User.GetCurStoryId());
    }

    [Fact]
    public void An_order_keeps_only_the_stories_that_the_game_has_each_once()
    {
        // A short 3 stands for 1003, so the largest int would overflow if 1000 were added to it.
        // It is dropped, as are 0, 999, x and the second 3.
        Store.SetString("StoryIdList", "3-2147483647-0-2-3-999-x-");

        Assert.Equal([1003, 1002], Enumerable.Range(1, User.GetAllStoryNum()).Select(User.GetStoryIdOfIndex));
    }

    [Fact]
    public void Pending_stars_count_toward_the_cheapest_next_item()
    {
        User.GotoStoryIndex(5);
        User.AddUnlockStoryId(1005, 1, 1);
        // No star is at hand yet, so even the cheapest item is out of reach; one pending star is
        // enough to change the answer.
        Assert.False(User.CheckNewChapteIndex());

        User.AddStartsChangeNum(1);
        Assert.True(User.CheckNewChapteIndex());
    }

    private static void Restore(int story, int items)
    {
        for (var item = 1; item <= items; item++)
        {
            User.AddUnlockStoryId(story, 1, item);
        }
    }
}
