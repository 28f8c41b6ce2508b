namespace Mendwell.Game.Look;

/// <summary>The sounds that many screens share.</summary>
public static class Sounds
{
    public const string Music = "Assets/AbResources/SoundBgm/background.mp3";
    public const string Button = "Assets/AbResources/SoundCommon/button.mp3";
    public const string Toast = "Assets/AbResources/Sound/tipsShow.mp3";
}
