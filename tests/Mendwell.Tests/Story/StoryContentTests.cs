/*
 * Checks the art and the texts of each drawn story against what the configuration asks for. One
 * theory compares clip names with the rigs, the other walks the dialogues and the lines of the two
 * characters. The constructor starts the game first, and since xUnit builds a new instance for
 * each case, every story is checked in its own started game.
 */
using Mendwell.Engine.Rigs;
using Mendwell.Game.Story;

namespace Mendwell.Tests.Story;

/// <summary>The game passes over a clip, a line or a portrait that is missing, so only these tests would notice.</summary>
public sealed class StoryContentTests : StoryFixture
{
    /// <summary>Each story's dialogues, as number:lines.</summary>
    private static readonly Dictionary<int, string> Dialogues = new()
    {
        [1001] = "4:12 6:8 8:11 100:6 200:8",
        [1002] = "4:9 6:11 7:11 100:9 200:13",
        [1003] = "2:6 6:8 7:9 10:8 100:5",
        [1004] = "2:12 5:7 7:8 100:5 200:6",
        [1005] = "4:7 7:5 100:5 200:10",
        [1006] = "100:4 200:4",
        [1007] = "100:4 200:4",
        [1008] = "8:8 100:5 200:7",
        [1009] = "2:7 100:5 200:9",
        [1010] = "4:5 100:5 200:9",
        [1011] = "4:6 100:6 200:8",
        [1012] = "3:7 100:5 200:7",
        [1047] = "3:9 5:8 8:8 100:8 200:7",
    };

    /// <summary>
    /// How many of the cut scene's parts 1 and 2 have a "play" clip. A story that is not listed
    /// must have none.
    /// </summary>
    private static readonly Dictionary<int, int> CutSceneParts =
        new() { [1001] = 1, [1002] = 1, [1003] = 2, [1004] = 1, [1005] = 2, [1047] = 2 };

    public StoryContentTests() => Game.Start();

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_has_every_clip_that_the_game_plays(int id)
    {
        // A rig may be null and then adds no clips. The order matters, because the ocean check
        // below takes the frozen fish as rigs[2].
        RigData?[] rigs = [StoryArt.Scene(id), StoryArt.Rig(id, "foreground"), StoryArt.Rig(id, "frozen-fish")];
        // Every item needs a name for every status, except that a fish is not asked for its
        // Reacting clip.
        var wanted =
            from item in Enumerable.Range(1, StoryCfg.GetAllStoryNum(id))
            from status in Enum.GetValues<StoryItemStatus>()
            where status != StoryItemStatus.Reacting || !User.IsFish(id, item)
            select StoryAnimationNameCfg.GetAnimationName(id, item, status);

        // The empty name is added to the clips on offer, so a status without an animation passes.
        // A clip counts as present when any of the three rigs has it.
        Assert.Empty(wanted.Except(["", .. rigs.SelectMany(rig => rig?.ClipNames ?? [])]));
        Assert.All<object?>([StoryArt.Backdrop(id), StoryArt.Blurred(id), StoryArt.Celebration(id)], Assert.NotNull);
        Assert.Equal(CutSceneParts.GetValueOrDefault(id),
            Enumerable.Range(1, 2).Count(part => StoryArt.CutScenePart(id, part)?.Has("play") == true));
        if (id == StoryIds.Tiger)
        {
            AssertHas(StoryArt.Rig(id, "tiger"), "animal_cry", "animal_cold", "animal_smile", "animal_happy");
        }
        else if (id == StoryIds.Ocean)
        {
            // The next fish takes the ice two seconds after the last began to leave it.
            Assert.InRange(rigs[2]!.DurationOf("fish2_loop_AB"), 0.1f, 1.95f);
            Assert.All([1, 4, 5, 8, 9], fish => AssertHas(StoryArt.Fish(fish), "idle", "idle_stop", "active1", "quickly"));
        }
    }

    [Theory]
    [MemberData(nameof(Stories))]
    public void Every_line_of_a_story_has_its_words_and_its_speaker(int id)
    {
        // Items come first, then Completion and Intro, and numbers without lines drop out. The
        // order must stay, because the joined string is compared as a whole.
        var plot = Enumerable.Range(1, StoryCfg.GetAllStoryNum(id)).Concat([DialogueCfg.Completion, DialogueCfg.Intro])
            .Select(number => (Number: number, Lines: LinesOf(id, number)))
            .Where(dialogue => dialogue.Lines.Count > 0)
            .ToList();

        // A story that is missing from the table is expected to have no dialogue, so a new one
        // with lines fails here until it is added.
        Assert.Equal(Dialogues.GetValueOrDefault(id, ""),
            string.Join(' ', plot.Select(each => $"{each.Number}:{each.Lines.Count}")));
        Assert.All(plot.SelectMany(dialogue => dialogue.Lines), line =>
        {
            Assert.NotNull(StoryArt.Portraits(id)?.Find(line.Head));
            Assert.All([line.NameKey, line.TextKey], key => Assert.NotEmpty(PlotDialogueText.GetStringCfgOfKey(key)));
        });
        foreach (var (person, isRestored) in new[] { (1, false), (1, true), (2, false), (2, true) })
        {
            // The returned flag is not needed: silent and absent characters both give -1 and are
            // skipped by the test on first.
            StoryCfg.GetAllStoryTextId(id, person, isRestored, out var first, out var last);
            if (first > 0)
            {
                Assert.All(["person", "speech"], place => Assert.NotNull(StoryArt.Scene(id)!.PlaceOf($"{place}-{person}")));
                Assert.All(Enumerable.Range(first, last - first + 1),
                    key => Assert.NotEmpty(PeopleDialogueText.GetStringCfgOfKey(key)));
            }
        }
    }

    private static void AssertHas(RigData? rig, params string[] clips) => Assert.Empty(clips.Except(rig?.ClipNames ?? []));

    /// <summary>
    /// Asks for indexes 1 to 20 and drops the nulls, so a gap shows only as a lower count. The
    /// longest expected dialogue has 13 lines; anything past 20 would go uncounted.
    /// </summary>
    private static List<DialogueLine> LinesOf(int id, int dialogue) => Enumerable.Range(1, 20)
        .Select(index => DialogueCfg.GetDialogueNameOfType(id, dialogue, index))
        .OfType<DialogueLine>()
        .ToList();
}
