/*
 * Checks the sounds of the game on two levels. NamedPaths gathers by reflection the paths that the
 * game can ask for, and the theory loads the file behind each path, plays it alone and measures
 * the output. The other fact plays a whole round through a pilot and records which take of the
 * card sound is heard at each draw, so it depends on the seed and on the listener being attached
 * before the round opens.
 */
using System.Reflection;
using Easel;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;
using Mendwell.Game.Story;
using Mendwell.Piloting;

namespace Mendwell.Tests.Framework;

public sealed class SoundTests
{
    private const string Ending = ".mp3";

    /// <summary>A tenth of a second of the quietest sound is louder than this, weighted as the ear hears.</summary>
    private const double QuietestLufs = -32;

    public static TheoryData<string> Named => [.. NamedPaths()];

    [Fact]
    public void The_sweep_finds_the_sounds_of_every_kind_of_holder()
    {
        string[] expected =
            [Sounds.Music, TableSounds.Deal, "Assets/AbResources/SoundGame/suitScore10.mp3", StorySounds.CutScene(1047)];

        Assert.Superset(expected.ToHashSet(), NamedPaths().ToHashSet());
    }

    // Measured on what the device is given, so that the limiter's part is seen as well: alone, no sound reaches it.
    [Theory]
    [MemberData(nameof(Named))]
    public void Every_sound_that_the_game_asks_for_exists_is_audible_and_does_not_clip(string path)
    {
        var file = Content.FileOf(path);
        Assert.True(file is not null && File.Exists(file), $"No recipe is listed for {path}.");

        var output = Alone.Heard(AudioClip.Load(file));

        // The lower bound rejects pure silence, and the upper one is the level at which the
        // limiter would begin to act.
        Assert.InRange(output.Max(MathF.Abs), float.Epsilon, Mixer.Knee);
        Assert.InRange(KWeighting.LoudestTenth(output), QuietestLufs, 0);
    }

    [Fact]
    public void Each_card_drawn_from_the_stock_sounds_another_take_than_the_one_before_and_the_same_seed_the_same_takes()
    {
        static int[] Heard(int seed)
        {
            using var game = Pilot.Start(
                () =>
                {
                    Profiles.Regular();
                    UserData.Instance.SetQuickCollection(false);
                },
                new PilotOptions { Seed = seed });
            var cards = new List<int>();
            // Attached before the round opens, so card sounds during the deal are listed too; only
            // the last take after each tap is returned.
            game.SoundRequested += heard =>
            {
                if (heard.Sound == HeardSound.NameOf(TableSounds.Card))
                {
                    cards.Add(heard.Take);
                }
            };
            game.OpenRound();
            return [.. Enumerable.Range(0, 30).Select(_ =>
            {
                game.Tap($"pile:{(int)Piles.Stock}").WaitUntil(() => game.Round.m_pCardLayer.IsAtRest, "the table to rest");
                // A draw without a card sound would repeat the previous take, or give -1 at the
                // start, and so fail the assertions below.
                return cards.Count > 0 ? cards[^1] : -1;
            })];
        }

        var takes = Heard(seed: 1);

        // Thirty takes give 29 neighbouring pairs. The next assertion also requires that all four
        // takes turn up among them.
        Assert.DoesNotContain(takes.Zip(takes.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal([0, 1, 2, 3], takes.Distinct().Order());
        Assert.Equal(takes, Heard(seed: 1));
        Assert.NotEqual(takes, Heard(seed: 2));
    }

    /// <summary>
    /// Every sound that the game asks for: the paths that its classes hold as constants or lists, and those that it
    /// builds from the crash story's items and the stories with a cut-scene.
    /// </summary>
    private static IEnumerable<string> NamedPaths()
    {
        // Open generic types are left out because reflection cannot read the value of their static
        // fields.
        var members = typeof(VqBehaviour).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type =>
                type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        // Constants are read from metadata, while a read-only array is fetched from its field,
        // which runs the type's initializer first. Other fields add nothing.
        var held = members.SelectMany(member => member switch
        {
            { IsLiteral: true } when member.FieldType == typeof(string) => [(string)member.GetRawConstantValue()!],
            { IsInitOnly: true } when member.FieldType == typeof(string[]) => (string[])member.GetValue(null)!,
            _ => [],
        });
        var built = Enumerable.Range(1, StoryCfg.GetAllStoryNum(StoryIds.Crash)).Select(StorySounds.CrashItem)
            .Concat(UserData.StoriesWithCutScene.Select(StorySounds.CutScene));
        return held.Concat(built)
            .Where(path => path.EndsWith(Ending, StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal);
    }
}
