using Easel;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Game.Shops;
using Mendwell.Game.Solitaire;
using Mendwell.Game.Story;
using Mendwell.Piloting;

namespace Mendwell.Tests.Engine;

/// <summary>Copies of one sound as the game's voices play them: never added up in phase, and never piled up.</summary>
public sealed class VoiceTests : IDisposable
{
    // A plain struck tone, loud enough that two copies in phase would show, and soft enough that the limiter would not
    // hide them.
    private const string Bell = """
        { "level": -14, "instruments": { "bell": [{ "decay": 0.8 }] }, "tracks": [{ "play": "bell", "notes": "A4" }] }
        """;

    // A short tick, as a coin lands.
    private const string Chink = """
        { "level": -18, "instruments": { "tick": [{ "decay": 0.1 }] }, "tracks": [{ "play": "tick", "notes": "E6" }] }
        """;

    // A steady tone of three seconds, as loud at any moment as at any other.
    private const string Hum = """
        { "level": -20, "length": 3, "instruments": { "hum": [{ "attack": 0.02 }] }, "tracks": [{ "play": "hum", "notes": "A3:3" }] }
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void A_second_start_of_a_sound_within_50_ms_at_full_level_is_heard_as_the_first_and_a_later_one_as_its_own(
        int stepsApart, bool heardApart)
    {
        var bell = Write("bell", Bell);
        var one = Heard(bell, 0);

        var two = Heard(bell, 0, stepsApart / 60.0);

        // Two copies a step or two apart partly cancel, so one that is heard as the first must be neither louder nor softer.
        var louder = Loudness.Of(two).LoudestMomentary - Loudness.Of(one).LoudestMomentary;
        Assert.InRange(louder, heardApart ? 0.5 : -0.1, heardApart ? double.PositiveInfinity : 0.1);
        Assert.InRange(Loudness.Of(two).TruePeak - Loudness.Of(one).TruePeak, double.NegativeInfinity, heardApart ? 3 : 0.1);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(3, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, true)]
    public void Of_a_sound_with_takes_a_pile_in_one_moment_or_in_one_take_is_heard_once_and_another_take_soon_after_softer(
        int stepsApart, bool sameTake, bool heardApart)
    {
        var bell = WithTakes("bell", Bell);
        var one = sameTake ? Replayed(bell, [0]) : Heard(bell, 0);

        // Three at once, and three more a few steps later.
        double[] starts = [0, 0, 0, stepsApart / 60.0, stepsApart / 60.0, stepsApart / 60.0];
        var pile = sameTake ? Replayed(bell, starts) : Heard(bell, starts);

        // Two copies that add up in phase are 6 dB louder than one, and two takes at full level about 3.
        var louder = Loudness.Of(pile).LoudestMomentary - Loudness.Of(one).LoudestMomentary;
        Assert.InRange(louder, heardApart ? 0.5 : -0.1, heardApart ? 2.4 : 0.1);
    }

    [Fact]
    public void Every_coin_of_a_payout_that_lands_a_twentieth_of_a_second_after_the_last_is_heard()
    {
        const int Coins = 15;
        var chink = WithTakes("chink", Chink, repeat: true);

        var payout = Heard(chink, [.. Enumerable.Range(0, Coins).Select(coin => coin * 3 / 60.0)]);

        // Each coin's own twentieth of a second, from a step before it starts, peaks near the first coin's, where a coin
        // merged with the last would leave only that one's tail.
        var peaks = Enumerable.Range(0, Coins).Select(coin => Window(payout, 0.08 + (coin / 20.0), 1 / 20.0).Max(MathF.Abs)).ToList();
        Assert.All(peaks, peak => Assert.InRange(peak, peaks[0] * 0.4f, peaks[0] * 1.1f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_tapped_again_and_again_rings_no_louder_than_two_of_it_however_many_takes_it_has(bool takes)
    {
        var bell = takes ? WithTakes("bell", Bell) : Write("bell", Bell);

        var taps = Heard(bell, [.. Enumerable.Range(0, 8).Select(tap => tap * 0.2)]);

        // Eight copies ringing together would add about 9 dB, and two at full volume 3.
        Assert.InRange(Loudness.Of(taps).LoudestMomentary - Loudness.Of(Heard(bell, 0)).LoudestMomentary, 0.5, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_reward_keeps_two_copies_ringing_however_many_takes_it_has_and_a_repeat_four(bool repeat, bool firstRingsOn)
    {
        var hum = WithTakes("hum", Hum, repeat);
        var played = new List<bool>();

        // The first copy is loud and the two after it soft, so that the first is heard as long as it rings.
        var three = Playback.Render(1.2, null, [Ask(0.1, hum, 1, played), Ask(0.3, hum, 0.01f, played), Ask(0.5, hum, 0.01f, played)]);

        var fallen = Loudness.Of(Window(three, 0.6, 0.4)).LoudestMomentary - Loudness.Of(Window(three, 0.1, 0.4)).LoudestMomentary;
        Assert.Equal(firstRingsOn, fallen > -3);
        Assert.Equal([true, true, true], played);
    }

    [Fact]
    public void With_every_source_busy_a_sound_takes_the_place_of_its_familys_oldest_copy_and_any_other_is_dropped()
    {
        var others = Enumerable.Range(0, Playback.EffectSources - 1).Select(n => WithTakes($"other-{(char)('a' + n)}", Hum, repeat: true)).ToList();
        var (last, reward) = (WithTakes("last", Hum, repeat: true), WithTakes("reward", Hum));
        var played = new List<bool>();

        // The first sound is loud, and all that follow it soft.
        var busy = Playback.Render(1.6, null, [
            Ask(0.1, others[0], 1, played),
            .. others.Skip(1).Select((clip, n) => Ask(0.2 + (n * 0.01), clip, 0.01f, played)),
            Ask(0.4, last, 0.01f, played),
            Ask(0.5, last, 0.01f, played),
            Ask(1, reward, 0.01f, played),
        ]);

        // The second of the last takes the first's place and not the loud one's; the reward finds no place and is dropped.
        Assert.Equal([.. Enumerable.Repeat(true, Playback.EffectSources + 1), false], played);
        var before = Loudness.Of(Window(busy, 0.1, 0.4)).LoudestMomentary;
        Assert.InRange(Loudness.Of(Window(busy, 0.55, 0.4)).LoudestMomentary - before, -0.5, 0.5);
        Assert.InRange(Loudness.Of(Window(busy, 1.05, 0.4)).LoudestMomentary - before, -0.5, 0.5);
    }

    [Fact]
    public void However_many_loud_sounds_pile_up_the_true_peak_stays_under_the_ceiling_and_one_alone_is_untouched()
    {
        var loudest = Directory.EnumerateFiles(Content.Root, "*.sound.json", SearchOption.AllDirectories)
            .Where(file => !file.Contains("music", StringComparison.Ordinal) && !file.Contains("intro", StringComparison.Ordinal))
            .Select(Playback.Ready)
            .OrderByDescending(clip => Loudness.Of(Alone.Heard(clip)).TruePeak)
            .Take(Playback.EffectSources)
            .ToList();

        var pile = Playback.Render(4, null, loudest.Select((clip, n) => new Start(0.1 + (n * 0.01), voices =>
            voices.Play(new EffectRequest(clip.Recipe, clip, 1)))), out var limited);
        _ = Playback.Render(4, null, [new(0.1, voices => voices.Play(new EffectRequest("one", loudest[0], 1)))], out var alone);

        Assert.InRange(Loudness.Of(pile).TruePeak, -6, -1);
        Assert.InRange(limited, 1, long.MaxValue);
        Assert.Equal(0, alone);
    }

    [Fact]
    public void The_game_never_repeats_a_take_of_a_sound_however_many_other_sounds_play_between()
    {
        using var game = Pilot.Start(Profiles.Regular);
        var turns = new List<int>();
        AudioManager.Instance.m_pAllAudioSource.Requested += request =>
        {
            if (request.Sound == TableSounds.Card)
            {
                turns.Add(request.Clip.TakeNumber);
            }
        };

        // A card turned, then a foundation note, move after move, as a round plays them.
        for (var move = 0; move < 40; move++)
        {
            foreach (var sound in new[] { TableSounds.Card, TableSounds.Note(1 + (move % 3)) })
            {
                AudioManager.Instance.PlaySound(sound, 1);
                game.Wait(0.2f);
            }
        }

        Assert.Equal(40, turns.Count);
        Assert.DoesNotContain(turns.Zip(turns.Skip(1)), pair => pair.First == pair.Second);
    }

    public static TheoryData<string> Rewards =>
    [
        TableSounds.Win, StorySounds.Finish, Sounds.Fanfare, RankLevelUpLayer.Fanfare, RankSettleLayer.VictorySound,
        BingoLayer.BannerSound, BoardSounds.GameWon, GardenOpenDoorPanel.OpenDoorSoundPath, DtPropItem.FoundSound,
        WatermelonBoom.BoomSound, Padlock.BreakSound,
    ];

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_areas_rewards_are_rendered_ahead_and_heard_in_the_very_step_that_asks_for_them(string reward)
    {
        using var game = Pilot.Start(Profiles.Regular);
        var step = new float[((Mixer.SampleRate / 60) + Mixer.LatencyFrames) * Mixer.Channels];
        game.Run.Mixer.Read(step);
        game.Step();
        var clip = AudioClip.Load(Content.FileOf(reward)!);

        // Nothing but the device's listening has asked for it yet.
        Assert.True(SpinWait.SpinUntil(() => clip.Rendered.Length == clip.SampleCount, TimeSpan.FromMinutes(1)));
        AudioManager.Instance.PlaySound(reward, 1);
        game.Step();
        game.Run.Mixer.Read(step);

        Assert.InRange(step.Max(MathF.Abs), 0.001f, 1);
    }

    /// <summary>The sound asked for at each moment, in the takes that the voices choose.</summary>
    [Fact]
    public void An_unseen_cut_scenes_sound_is_rendered_while_home_shows_so_that_it_starts_with_its_picture()
    {
        using var game = Pilot.Start(Profiles.RegularWith(user => user.SetShowCutSceneNum(0)));
        game.Run.Mixer.Read(new float[((Mixer.SampleRate / 60) + Mixer.LatencyFrames) * Mixer.Channels]);
        game.Wait(3);

        var clip = AudioClip.Load(Content.FileOf(StorySounds.CutScene(UserData.Instance.GetCurStoryId()))!);

        Assert.True(SpinWait.SpinUntil(() => clip.Rendered.Length == clip.SampleCount, TimeSpan.FromSeconds(20)));
    }

    private static float[] Heard(AudioClip clip, params double[] starts) =>
        Playback.Render(2, null, starts.Select(at => new Start(0.1 + at, voices => voices.Play("bell", clip, 1))));

    /// <summary>Its first take at each moment, as a log that names the take is played again.</summary>
    private static float[] Replayed(AudioClip clip, double[] starts) =>
        Playback.Render(2, null, starts.Select(at => new Start(0.1 + at, voices => voices.Play(new EffectRequest("bell", clip, 1)))));

    /// <summary>Asks for the first take of a sound, and notes whether it was played.</summary>
    private static Start Ask(double at, AudioClip clip, float volume, List<bool> played) =>
        new(at, voices => played.Add(voices.Play(new EffectRequest(clip.Recipe, clip, volume))));

    private static float[] Window(float[] stereo, double from, double seconds) =>
        stereo[((int)(from * Mixer.SampleRate) * Mixer.Channels)..((int)((from + seconds) * Mixer.SampleRate) * Mixer.Channels)];

    /// <summary>A sound in four takes, in a folder of its own, and named a repeat there or not.</summary>
    private AudioClip WithTakes(string name, string recipe, bool repeat = false)
    {
        var folder = _folder.CreateSubdirectory(Guid.NewGuid().ToString("N")).FullName;
        File.WriteAllText(Path.Combine(folder, AudioClip.TakesFile), $$"""{ "{{name}}.sound.json": 1 }""");
        if (repeat)
        {
            File.WriteAllText(Path.Combine(folder, AudioClip.RepeatsFile), $"""["{name}.sound.json"]""");
        }

        return Write(name, recipe, folder);
    }

    private AudioClip Write(string name, string recipe, string? folder = null)
    {
        var file = Path.Combine(folder ?? _folder.CreateSubdirectory(Guid.NewGuid().ToString("N")).FullName, name + ".sound.json");
        File.WriteAllText(file, recipe);
        return Playback.Ready(file);
    }
}
