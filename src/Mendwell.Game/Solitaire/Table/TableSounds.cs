namespace Mendwell.Game.Solitaire;

/// <summary>The sounds of a round.</summary>
internal static class TableSounds
{
    public const string Deal = "Assets/AbResources/SoundGame/cardDeal_FroMid.mp3";
    public const string Card = "Assets/AbResources/SoundGame/cardOpen.mp3";
    public const string Refusal = "Assets/AbResources/Sound/shake.mp3";
    public const string Hint = "Assets/AbResources/SoundGame/cardTip.mp3";
    public const string WandRaised = "Assets/AbResources/SoundGame/magicStcikShow.mp3";
    public const string WandStrikes = "Assets/AbResources/SoundGame/magicStcikDown.mp3";
    public const string Win = "Assets/AbResources/SoundGame/gameSuccess.mp3";

    /// <summary>The volume of the notes of automatic completion, which sound several at a time.</summary>
    public const float RunVolume = 0.4f;

    private static readonly string[] Notes =
        [.. Enumerable.Range(1, 10).Select(note => $"Assets/AbResources/SoundGame/suitScore{note}.mp3")];

    /// <summary>Those that come again and again, which a round keeps loaded.</summary>
    public static IEnumerable<string> Frequent => [.. Notes, Refusal, Card, Hint];

    /// <summary>One of the ten rising notes of the foundations, from 1.</summary>
    public static string Note(int note) => Notes[note - 1];
}
