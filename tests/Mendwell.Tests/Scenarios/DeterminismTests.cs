/*
 * Checks that a run is repeatable by playing the same prepared profile twice with seed 7 and once
 * with seed 8. Each play is reduced to two strings, the sorted store and a hash of the pixels,
 * which compare by value.
 */
using System.Security.Cryptography;
using Mendwell.Engine.Storage;
using Mendwell.Game.Player;
using Mendwell.Piloting;

namespace Mendwell.Tests.Scenarios;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_store_and_picture_and_another_seed_does_not()
    {
        var first = Play(seed: 7);

        Assert.Equal(first, Play(seed: 7));
        // Compares just the picture, so the two seeds may leave equal stores.
        Assert.NotEqual(first.Picture, Play(seed: 8).Picture);
    }

    /// <summary>Stops while the coins of a reward, which scatter at random, are in the air.</summary>
    private static (string Store, string Picture) Play(int seed)
    {
        using var game = new Pilot(new PilotOptions { Seed = seed })
            .Prepare(Profiles.Regular)
            .Prepare(() => UserData.Instance.AddGoldChangeNum(120))
            .Start();
        game.WaitUntil(() => UserData.Instance.GetGoldChangeNum() == 0, "the flight of the gold").Wait(1);

        using var picture = game.Picture();
        using var pixels = picture.PeekPixels();
        // Ordinal sorting keeps the text independent of the order in which the store lists its
        // entries.
        var values = ((MemoryStore)game.Store).Values.OrderBy(entry => entry.Key, StringComparer.Ordinal);
        return (string.Join('\n', values), Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan())));
    }
}
