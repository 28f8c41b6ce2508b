/*
 * Tests the fruit event's model, combo formula and bowl format by direct calls, with no screen.
 * AddExp leaves its results in the Activity2Data and UserData singletons, so the asserts read
 * level, experience and rewards there. The bowl test passes text from SavedBowl.Write to
 * SavedBowl.Read and compares the records by value.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Tests.Player;

namespace Mendwell.Tests.Events;

public sealed class FruitModelTests : SaveFixture
{
    private static readonly WatermelonBallData Plum = new(4, new(12.5f, -300), new(0, 0, 0.6f, 0.8f), new(1, -2), 45);
    private static readonly WatermelonBallData Bubble = Plum with { level = 7, bubbleTimes = 12.5f };

    private readonly WatermelonActivityData _model = new();

    private static Activity2Data Slot => Activity2Data.Instance;

    [Fact]
    public void One_score_pays_every_level_that_it_passes_and_the_track_ends_at_thirty()
    {
        _model.AddExp(1290);
        Assert.Equal((3, 440, 165), (Slot.GetCurLevel(), Slot.GetExp(), UserData.Instance.GetGoldChangeNum()));

        _model.AddExp(1_000_000);
        // The track is complete here, so the 500 added next must leave the experience at this
        // value.
        var left = Slot.GetExp();
        _model.AddExp(500);

        Assert.Equal((30, left, true), (Slot.GetCurLevel(), Slot.GetExp(), Slot.GetCustomsClearance()));
        Assert.Equal((3680, 10), (UserData.Instance.GetGoldChangeNum(), UserData.Instance.GetMagicChangeNum()));
    }

    /// <summary>
    /// At combo 9 the results 220 and 493 are one below 2.6 times the score (221 and 494), so
    /// another number type or rounding would fail here.
    /// </summary>
    [Theory]
    [InlineData(85, 0, 85)]
    [InlineData(85, 2, 102)]
    [InlineData(85, 9, 220)]
    [InlineData(190, 9, 493)]
    [InlineData(85, 14, 255)]
    public void Combos_are_reckoned_in_single_precision(int score, int combo, int points) =>
        Assert.Equal(points, FruitFusionCfg.ComboScore(score, combo));

    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(12, 5)]
    public void New_fruits_grow_with_the_best_one_made(int best, int largest)
    {
        _model.SetMaxFruit(best);
        // A lower level must not replace the best one already set.
        _model.SetMaxFruit(1);

        Assert.Equal(
            Enumerable.Range(1, largest), Enumerable.Range(0, 200).Select(_ => _model.GetRandomFruitLevel()).Distinct().Order());
    }

    [Fact]
    public void A_saved_bowl_gives_back_its_whole_and_finite_records()
    {
        var bytes = Convert.FromBase64String(SavedBowl.Write([Plum, Bubble]));

        // Four bytes come first, then 44 for each record, which is room for eleven four-byte
        // numbers.
        Assert.Equal(4 + (2 * 44), bytes.Length);
        Assert.Equal([Plum, Bubble], SavedBowl.Read(Convert.ToBase64String(bytes)));
        Assert.Equal([Plum], SavedBowl.Read(Convert.ToBase64String(bytes[..^1])));
        Assert.Equal([Bubble], SavedBowl.Read(SavedBowl.Write([Plum with { localPos = new(float.NaN, 0) }, Bubble])));
        Assert.All(["", "not Base64!", "AA==", "/////w==", "////fw=="], text => Assert.Empty(SavedBowl.Read(text)));
    }
}
