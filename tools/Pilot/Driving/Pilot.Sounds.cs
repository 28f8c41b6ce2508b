using System.Globalization;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;

namespace Mendwell.Piloting;

/// <summary>A sound effect that the game asked for, when and where.</summary>
/// <param name="Seconds">Game seconds since the first launch, over all launches.</param>
/// <param name="Area">The area whose screen was in front (see <see cref="Pilot.AreaOf"/>).</param>
/// <param name="Sound">Its recipe, as content/sounds.md names it: <c>look/coin-land</c>.</param>
public sealed record HeardSound(double Seconds, string Area, string Sound, int Take, float Volume)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Seconds:0.000} {Area} {Sound} {Take} {Volume:0.###}");

    /// <summary>The name of the sound that a path of the game's asks for, as <see cref="Sound"/> gives it.</summary>
    public static string NameOf(string assetPath) => RecipeName(Content.FileOf(assetPath) ?? assetPath);

    internal static string RecipeName(string recipe) =>
        Path.GetRelativePath(Content.Root, recipe).Replace("/sounds/", "/", StringComparison.Ordinal)[..^".sound.json".Length];
}

public sealed partial class Pilot
{
    /// <summary>
    /// The screens that belong to an area, by the start of their names. Any other screen (a dialog, a reward, a shop) is
    /// heard as part of the area whose screen lies under it, and home when none does.
    /// </summary>
    private static readonly (string Prefix, string Area)[] ScreenAreas =
    [
        ("GameLayer", "solitaire"), ("GameOverLayer", "solitaire"), ("GameSuccessLayer", "solitaire"),
        ("NoMovesLayer", "solitaire"), ("Challenge", "solitaire"), ("MenuItemLayer", "solitaire"),
        ("HomeLayer", "home"),
        ("StoryPass", "pass"),
        ("CompletedLayer", "story"), ("PlotDialogueLayer", "story"), ("PeopleDialogueLayer", "story"),
        ("SoSLayer", "story"),
        ("Garden", "garden"), ("Merge", "merge"), ("Dig", "dig"), ("DT", "dig"), ("CumulativeTurntable", "wheel"),
        ("Monopoly", "boardgame"), ("MiniGame", "boardgame"), ("ShootBubble", "boardgame"), ("TreasureHouse", "boardgame"),
        ("Bingo", "bingo"), ("FruitFusion", "fruit"), ("Rank", "rank"), ("QuitRank", "rank"), ("NoInternet", "rank"),
    ];

    private long _steps;

    /// <summary>Raised for every sound effect that the game asks for, over all launches.</summary>
    public event Action<HeardSound>? SoundRequested;

    /// <summary>Game seconds since the first launch.</summary>
    public double Seconds => (double)_steps / Run.StepsPerSecond;

    /// <summary>
    /// The area of the frontmost screen that belongs to one. A cut-scene is shown over everything, though the screens that
    /// it hides go only as it starts, so whatever sounds while it shows is the story's.
    /// </summary>
    public string AreaOf(IEnumerable<IScreen> screens) =>
        screens.Any(screen => screen is Mendwell.Game.Story.CutScene) ? "story"
            : screens.Reverse()
                .Select(screen => Array.Find(ScreenAreas, each => screen.Name.StartsWith(each.Prefix, StringComparison.Ordinal)).Area)
                .FirstOrDefault(area => area is not null) ?? "home";

    private void ListenToSounds() => AudioManager.Instance.m_pAllAudioSource.Requested += request =>
    {
        if (SoundRequested is { } listeners)
        {
            listeners(new(Seconds, AreaOf(Screens), HeardSound.RecipeName(request.Clip.Recipe), request.Clip.TakeNumber, request.Volume));
        }
    };
}
