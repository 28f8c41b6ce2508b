/*
 * Pictures the story: the guide, the restoring of a scene, its dialogues, the map, and the scenes
 * of each story that has a folder in the content. Within fixes the story and the number of
 * restored items in the profile, and its script then enters the story and taps on from there.
 * Scenes adds up to three pictures for each story in Drawn, so new artwork on disk brings new
 * exhibits without a change here.
 */
using Mendwell.Engine.Assets;
using Mendwell.Game.Story;

namespace Mendwell.Piloting;

public sealed class StoryRoom() : GalleryRoom("story")
{
    private const int First = 1003;

    /// <summary>Outlasts the longest replay, and ends between two blinks of the characters.</summary>
    private const float ReplaySeconds = 25;

    /// <summary>The stories whose folder exists, in the order of play.</summary>
    public static IEnumerable<int> Drawn => StoryCfg.PlayOrder.Where(id => Directory.Exists($"{Content.Root}/story/{id}"));

    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("guide", game => game.WaitFor("HelpLayer").Wait(2)) { Profile = Profiles.Fresh },
        new("guide-tap", game => game.WaitFor("HelpLayer").Wait(2).Tap("Continue").Wait(1.5f)) { Profile = Profiles.Fresh },
        Within("restoration", 3, game => game.EnterStory().Wait(1)),
        Within("payment", 8, game => game.EnterStory().Wait(1).Tap("Item10").Wait(0.5f)) with { HasText = false },
        Within("burst", 1, game => game.EnterStory().Wait(1).Tap("Item4").Wait(1.6f)) with { HasText = false },
        Within("speech", 3, game => game.Settle().Tap("Person1").Wait(0.5f)),
        Within("dialogue", 2, game => Read(game.EnterStory().Wait(1).Tap("Item7"), lines: 4)),
        Within("dialogue-end", 2, game => Read(game.EnterStory().Wait(1).Tap("Item7"), lines: 10)),
        Within("finish", 9, game => Read(game.EnterStory().Wait(1).Tap("Item9"), lines: 6).Tap("Continue").Wait(2.1f)),
        Within("completed", 9, game => game.EnterStory().Restore().Wait(0.5f)),
        new("map", game => game.Open(LayerType.KSosLayer))
        {
            Profile = () =>
            {
                // InStory returns an action, which the last pair of brackets runs at once. The
                // background is set after it so that the profile can't override the choice.
                Profiles.InStory(StoryIds.Tiger, restored: 4)();
                UserData.Instance.SetGameBgType(First);
            },
        },
        new("next-fish", game => game.EnterStory().Restore(4).Wait(4.5f))
        {
            HasText = false,
            Profile = Profiles.InStory(StoryIds.Ocean, restored: 3),
        },
        .. Drawn.SelectMany(Scenes),
    ];

    private static Exhibit Within(string name, int restored, Action<Pilot> show) =>
        new(name, show) { Profile = Profiles.InStory(First, restored) };

    private static Pilot Read(Pilot game, int lines)
    {
        game.WaitFor("PlotDialogueLayer").Wait(1);
        // Starts at 1 because the first line is already on screen: four lines take three taps.
        for (var line = 1; line < lines; line++)
        {
            game.Tap("Chat").Wait(0.8f);
        }

        return game;
    }

    private static IEnumerable<Exhibit> Scenes(int id)
    {
        // Only a story with a cut-scene file gets this picture. The check runs when the exhibits
        // are enumerated, not when the room is created.
        if (File.Exists($"{Content.Root}/story/{id}/cutscene.svg"))
        {
            yield return new($"{id}-cut-scene", game => OpenCutScene(game).Wait(4))
            {
                HasText = false,
                Profile = () =>
                {
                    Profiles.InStory(id)();
                    UserData.Instance.SetShowCutSceneNum(0);
                },
            };
        }

        yield return new($"{id}-worn", game => game.EnterStory().Wait(1)) { HasText = false, Profile = Profiles.InStory(id) };
        yield return new($"{id}-restored", game => WatchReplay(game, id))
        {
            HasText = false,
            Profile = Profiles.InStory(id, StoryCfg.GetAllStoryNum(id)),
        };
    }

    /// <summary>
    /// Opens the replay directly by story id instead of entering the story, then waits until it is
    /// over.
    /// </summary>
    private static Pilot WatchReplay(Pilot game, int id) =>
        game.Settle().Open(LayerType.KSoSLayerShowHelpLayerOfStoryId, id).Wait(ReplaySeconds);

    /// <summary>
    /// Goes through the bottom bar as a player would, and ExpectScreen checks that the tap led to
    /// the cut scene.
    /// </summary>
    private static Pilot OpenCutScene(Pilot game) => game.Settle().Tap("BottomBar/Story").ExpectScreen("CutScene");
}
