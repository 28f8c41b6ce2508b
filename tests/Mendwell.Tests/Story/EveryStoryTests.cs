/*
 * Takes each story from its worn scene to its reward and then through a replay. The clips of the
 * scene's main rig tell its state: names ending in _loop_A belong to the worn scene, those ending
 * in _loop_B to the restored one. Gold and wands are noted before the first repair and compared
 * after the reward, and the wands once more after the replay.
 */
using Mendwell.Engine.Input;
using Mendwell.Engine.Rigs;
using Mendwell.Game.Story;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Story;

public sealed class EveryStoryTests : StoryFixture
{
    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_can_be_restored_to_its_reward_and_then_replayed(int id)
    {
        // An item can stand in several chains; without Distinct it would be restored, and its
        // stars counted, more than once.
        var entries = StoryCfg.ChainsOf(id).SelectMany(chain => chain).Distinct().ToList();
        Launch(id, arrange: () =>
        {
            User.SetShowCutSceneNum(0);
            User.SetHelpStatusType(HelpStatusType.kHelpStatusType_New);
        });
        var (gold, wands) = (User.GetGoldNum(), User.GetMagicNum());

        Game.EnterStory();
        var scene = Game.Find<StoryScene>();
        AssertEveryClipEndsWith(scene, "_loop_A");
        entries.ForEach(_ => Game.Restore());
        Game.ExpectScreen("CompletedLayer").Settle();

        AssertEveryClipEndsWith(scene, "_loop_B");
        Assert.Equal(
            (200 - entries.Sum(entry => entry.Stars), gold + StoryCfg.GetRewardsOfStory(id, isGold: true), wands + 1),
            (User.GetCurStarsNum(), User.GetGoldNum(), User.GetMagicNum()));
        Assert.Equal(id == StoryIds.Ocean ? 5 : 0, scene.Descendants().OfType<FishSprite>().Count());

        // The story is still the background, which must not keep it from being replayed.
        Game.Open(LayerType.KSosLayer);
        while (!Game.FindAll($"Story{id}").Any())
        {
            Game.Wheel("List", 6).Wait(0.3f);
        }

        // Escape must leave a running replay open; only after the finish does the same key lead
        // home.
        Game.Tap($"Story{id}").WaitFor("HelpLayer").Key(Key.Escape).Wait(0.5f);
        scene = Game.ExpectScreen("HelpLayer").Find<StoryScene>();
        Assert.Contains(ClipsOf(scene), clip => clip.EndsWith("_loop_A", StringComparison.Ordinal));

        Game.WaitUntil(() => Game.FindAll("HelpLayer/finish").Any(), "the end of the replay", seconds: 17);
        Game.WaitUntil(() => !scene.m_bOverallRestart, "the scene to come to rest").Key(Key.Escape).WaitFor("HomeLayer");
        AssertEveryClipEndsWith(scene, "_loop_B");
        // The replay must not pay the reward a second time.
        Assert.Equal(wands + 1, User.GetMagicNum());
    }

    /// <summary>What the items of the scene's main rig are playing.</summary>
    private static List<string> ClipsOf(StoryScene scene)
    {
        var rig = scene.Children.OfType<Rig>().First();
        // A track that plays nothing has no clip name, and OfType drops those nulls.
        return [.. Enumerable.Range(0, Rig.TrackCount).Select(track => rig[track].ClipName).OfType<string>()];
    }

    private static void AssertEveryClipEndsWith(StoryScene scene, string suffix)
    {
        // Assert.All passes on an empty list, so a rig that plays nothing has to be caught first.
        Assert.NotEmpty(ClipsOf(scene));
        Assert.All(ClipsOf(scene), clip => Assert.EndsWith(suffix, clip, StringComparison.Ordinal));
    }
}
