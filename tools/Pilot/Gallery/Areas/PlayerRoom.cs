/*
 * Stages the settings, language, statistics and test screens. Statistics is reached through
 * Settings by tapping, as a player would, so a renamed button in the settings affects these
 * scripts too.
 */
namespace Mendwell.Piloting;

public sealed class PlayerRoom() : GalleryRoom("player")
{
    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("settings", game => Settings(game)),
        new("settings-end", game => Settings(game).Wheel("SetLayer", 30).Wait(1)),
        new("language", game => Settings(game).Tap("language").WaitFor("LanguageLayer")),
        new("statistics", game => Statistics(game)) { Profile = WithRecord },
        new("statistics-reset", game => Statistics(game).Tap("Reset").WaitFor("WarningLayer")),
        new("test-panel", game => game.Open(LayerType.KTestLayer)) { IsDeveloper = true, HasText = false },
    ];

    private static Pilot Settings(Pilot game) => game.Open(LayerType.KSetLayer);

    private static Pilot Statistics(Pilot game) => Settings(game).Tap("statistics").WaitFor("StatisticsLayer");

    private static void WithRecord()
    {
        // The regular profile comes first, as the record is added to the player it sets up.
        Profiles.Regular();
        UserData.Instance.GetStatisticsData(is3Card: false, isChallenge: false).AddAllGames(9);
        for (var win = 0; win < 7; win++)
        {
            // Seven results with the same score but rising time and moves, from 150 to 276 seconds
            // and from 98 to 140 moves, so best and average values differ on the screen.
            UserData.Instance.SetStatisticsData(
                is3Card: false, score: 4000, seconds: 150 + (win * 21), moves: 98 + (win * 7), isChallenge: false);
        }
    }
}
