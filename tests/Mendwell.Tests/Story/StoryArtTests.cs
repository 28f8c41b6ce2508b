/*
 * Checks the art of each story that has a folder under the content root: the pictures, rigs, icons
 * and button places it needs must exist, and its scene must not cover too much area when drawn.
 * Stories supplies the ids to both tests, in the order of StoryCfg.PlayOrder.
 */
using Mendwell.Engine.Assets;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Rigs;
using Mendwell.Game.Story;
using Mendwell.Tests.Engine;

namespace Mendwell.Tests.Story;

/// <summary>Holds every story's folder to what the README of the stories promises.</summary>
public sealed class StoryArtTests : RigFixture
{
    /// <summary>
    /// The backdrop counts as one canvas, which leaves 2.3 for the slices.
    /// </summary>
    private const float MaxCanvasesDrawn = 3.3f;

    public static TheoryData<int> Stories => [.. StoryCfg.PlayOrder.Where(id => Directory.Exists($"{Content.Root}/story/{id}"))];

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_has_its_pictures_places_and_icons(int id)
    {
        var sheet = Game.Assets.Find<Sheet>($"story/{id}/story")!;
        var scene = RigData.Of(sheet.Find("scene")!);

        Assert.All(
            [$"GameLayerBG{id}", $"GameLayerBlurBG{id}", $"Map{id}", $"Map{id}_1"], name => Assert.NotNull(sheet.Find(name)));
        Assert.True(RigData.Of(sheet.Find("badge")!).Has($"{id}"));
        Assert.True(RigData.Of(sheet.Find("celebration")!).Has($"{id}_play"));
        Assert.All(Enumerable.Range(1, StoryCfg.GetAllStoryNum(id)), item =>
        {
            var number = StoryCfg.GetIconNameOfStoryId(id, item);
            // Shared icons lie in folders of ten: number 30 is in StoryImage3 and 31 in
            // StoryImage4. They are looked up only when the sheet has no icon of its own.
            var prop = $"Assets/AbResources/StoryItemImage/StoryImage{((number - 1) / 10) + 1}/{number}.png";
            Assert.NotNull(sheet.Find($"icon-{item}") ?? Game.Assets.Find<Sprite>(prop));
            Assert.NotNull(scene.PlaceOf($"button-{item}"));
        });
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_scene_is_light_enough_to_draw_both_worn_and_restored(int id)
    {
        const float Backdrop = 1;
        var scene = Game.Assets.Find<RigData>($"story/{id}/story#scene")!;
        Assert.All(["_loop_A", "_loop_B"], state =>
        {
            // The clips of a state go into one pose, since the scene plays them side by side on
            // its tracks.
            var pose = new Pose(scene.Skeleton);
            pose.Begin();
            foreach (var clip in scene.ClipNames.Where(name => name.EndsWith(state, StringComparison.Ordinal)))
            {
                pose.Add(scene.Find(clip)!, 0);
            }

            pose.Finish(0, null);
            // A slice counts with its whole area once it is visible at all, so a faint one weighs
            // as much as a solid one.
            var area = scene.Art.Slices.Where(slice => pose[slice.Part].Alpha > 0).Sum(slice => slice.Size.X * slice.Size.Y);
            Assert.InRange(Backdrop + (area / (scene.Sprite.Size.X * scene.Sprite.Size.Y)), Backdrop, MaxCanvasesDrawn);
        });
    }
}
