/*
 * Pins fixed answers of StoryCfg: the items that its chains offer, what one entry gives, and which
 * lines a character has.
 */
using Mendwell.Game.Story;

namespace Mendwell.Tests.Story;

public sealed class StoryCfgTests
{
    /// <summary>
    /// Distinct drops equal entries that stand in several chains. Two unequal entries for one item
    /// would leave its id twice and break the match with 1 to N.
    /// </summary>
    [Fact]
    public void Every_item_of_every_story_is_offered_at_one_price()
    {
        Assert.Equal(45, StoryCfg.PlayOrder.Distinct().Count());
        Assert.All(StoryCfg.PlayOrder, story => Assert.Equal(
            Enumerable.Range(1, StoryCfg.GetAllStoryNum(story)),
            StoryCfg.ChainsOf(story).SelectMany(chain => chain).Distinct().Select(entry => entry.ItemId).Order()));
    }

    /// <summary>
    /// Chains and entries count from 1, and anything outside answers -1 twice. The last argument
    /// picks the item id (true) or the stars (false).
    /// </summary>
    [Theory]
    [InlineData(2, 6, 1, 3)]
    [InlineData(2, 7, -1, -1)]
    [InlineData(2, 0, -1, -1)]
    [InlineData(0, 1, -1, -1)]
    [InlineData(4, 1, -1, -1)]
    public void A_chain_answers_only_for_its_entries(int chain, int entry, int item, int stars) => Assert.Equal(
        (item, stars),
        (StoryCfg.GetStarsNumOfStory(1002, chain, entry, true), StoryCfg.GetStarsNumOfStory(1002, chain, entry, false)));

    /// <summary>
    /// The result tells silent from absent: person 1 of story 1011 exists with -1 to -1, person 2
    /// does not exist.
    /// </summary>
    [Theory]
    [InlineData(1007, 2, true, true, 103, 108)]
    [InlineData(1011, 1, true, true, -1, -1)]
    [InlineData(1011, 2, false, false, -1, -1)]
    [InlineData(1001, 1, false, false, -1, -1)]
    public void Characters_may_be_silent_or_absent(int story, int person, bool isRestored, bool exists, int first, int last) =>
        Assert.Equal(
            (exists, first, last),
            (StoryCfg.GetAllStoryTextId(story, person, isRestored, out var start, out var end), start, end));
}
