/*
 * Follows the tiger and the fish of two stories through the running game. Each test launches a
 * story at a chosen state of repair, keeps a reference to the creature and then watches its clip,
 * its place or whether it is active as time passes.
 */
using Mendwell.Engine.Rigs;
using Mendwell.Game.Story;

namespace Mendwell.Tests.Story;

public sealed class CreatureTests : StoryFixture
{
    [Fact]
    public void The_tiger_is_glad_of_a_repair_for_a_moment_and_goes_when_it_is_itself_restored()
    {
        Launch(StoryIds.Tiger).EnterStory();
        var tiger = (Rig)Game.Find("Tiger");
        bool IsSad() => tiger[0].ClipName is "animal_cry" or "animal_cold";
        Assert.True(IsSad());

        Game.Wait(1).Tap("Item4").WaitUntil(() => !IsSad(), "a smile", seconds: 5);
        Game.WaitUntil(IsSad, "tears", seconds: 10).ReadOn();
        while (!User.CheckStoryUnlockOfId(StoryIds.Tiger, 10))
        {
            // Checked before each repair, so the tiger may go with the last one but no sooner.
            Assert.True(tiger.Active);
            Game.Restore();
        }

        Assert.False(tiger.Active);
    }

    [Fact]
    public void In_a_replay_the_tiger_waits_in_its_box_until_its_turn()
    {
        Launch(StoryIds.Tiger, restored: 10).Settle().Tap("SoS").WaitFor("SoSLayer").Tap("Story1002").Wait(10);
        var tiger = Game.Find("Tiger");

        Game.Wait(1.5f);
        Assert.False(tiger.Active);
    }

    [Fact]
    public void A_freed_fish_leaves_to_the_left_and_only_then_answers_a_tap()
    {
        Launch(StoryIds.Ocean).EnterStory().Restore(1).WaitUntil(() => Game.Visible.OfType<FishSprite>().Any(), "a fish");
        var fish = Game.Find<FishSprite>();
        var start = fish.X;

        // Four seconds on, the fish is still on its way out, so this tap must raise no bubbles.
        Game.Wait(4).Tap(fish);
        Assert.True(fish.X < start);
        Assert.Empty(Game.FindAll("bubbles"));

        // Being near the middle is not enough: the hit test makes sure that the fish, and nothing
        // lying over it, will receive the tap.
        Game.Wait(20).WaitUntil(() => Math.Abs(fish.X) < 200 && Game.Run.Stage.HitTest(fish.WorldPosition) == fish, "its return");
        Game.Tap(fish).Find("bubbles");
        Assert.Matches("quickly|active1", ((Rig)fish.Children[0])[0].ClipName);
    }

    [Fact]
    public void The_fish_rest_behind_a_round()
    {
        Launch(StoryIds.Ocean, restored: 1).Settle().Wait(5);
        var fish = Game.Find<FishSprite>();

        Game.Tap("Play").WaitForTable();
        var place = fish.Position;
        // Both the clock and the game's running time move on, so the fish must keep its place by
        // either measure.
        Game.SetClock(Game.Clock.Now.AddMinutes(1)).Wait(2);
        Assert.Equal(place, fish.Position);

        Game.Settle();
        Assert.NotEqual(place, fish.Position);
    }
}
