using Easel;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Game.Shops;
using Mendwell.Game.Solitaire;
using Mendwell.Game.Story;
using Mendwell.Piloting;

namespace Mendwell.Tests.Engine;

/// <summary>Copies of one sound as the game's voices play them: never added up in phase, and never piled up.</summary>
public sealed class VoiceTests : IDisposable
{
    // A plain struck tone of one take, loud enough that two copies in phase would show, and soft enough that the limiter
    // would not hide them.
    private const string Bell = """
        { "level": -14, "instruments": { "bell": [{ "decay": 0.8 }] }, "tracks": [{ "play": "bell", "notes": "A4" }] }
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
        var bell = Write(Bell);
        var one = Heard(bell, 0);

        var two = Heard(bell, 0, stepsApart / 60.0);

        var louder = Loudness.Of(two).LoudestMomentary - Loudness.Of(one).LoudestMomentary;
        Assert.Equal(heardApart, louder > 0.5);
        Assert.InRange(Loudness.Of(two).TruePeak - Loudness.Of(one).TruePeak, double.NegativeInfinity, heardApart ? 3 : 0.1);
    }

    [Fact]
    public void A_reward_tapped_again_and_again_rings_no_louder_than_two_of_it()
    {
        var bell = Write(Bell);

        var taps = Heard(bell, [.. Enumerable.Range(0, 8).Select(tap => tap * 0.2)]);

        // Eight copies ringing together would add about 9 dB, and two at full volume 3.
        Assert.InRange(Loudness.Of(taps).LoudestMomentary - Loudness.Of(Heard(bell, 0)).LoudestMomentary, 0.5, 3);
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

    private static float[] Heard(AudioClip clip, params double[] starts) =>
        Playback.Render(2, null, starts.Select(at => new Start(0.1 + at, voices => voices.Play("bell", clip, 1))));

    private AudioClip Write(string recipe)
    {
        var file = Path.Combine(_folder.FullName, $"{Guid.NewGuid():N}.sound.json");
        File.WriteAllText(file, recipe);
        return Playback.Ready(file);
    }
}
