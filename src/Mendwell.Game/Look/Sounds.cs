/*
 * Holds asset paths as compile-time constants, so that screens name a sound by its role and not by
 * its file. The role and the file name can differ: StarLand points to starFly.mp3, while StarsFly
 * points to Starsfly.mp3. Nothing here checks that a file exists, so a path must change together
 * with its asset.
 */
namespace Mendwell.Game.Look;

/// <summary>The sounds that many screens share.</summary>
public static class Sounds
{
    public const string Music = "Assets/AbResources/SoundBgm/background.mp3";
    public const string Button = "Assets/AbResources/SoundCommon/button.mp3";
    public const string Toast = "Assets/AbResources/Sound/tipsShow.mp3";
    public const string Reward = "Assets/AbResources/Sound/bonus.mp3";
    public const string RewardCollect = "Assets/AbResources/SoundCommon/collectionBonus.mp3";
    public const string RewardFly = "Assets/AbResources/Sound/FlyBonus.mp3";
    public const string TokenLand = "Assets/AbResources/Sound/collectionNum.mp3";
    public const string CoinsBurst = "Assets/AbResources/Sound/bonus_coin_up.mp3";
    public const string CoinLand = "Assets/AbResources/Sound/gold.mp3";
    public const string CoinsCount = "Assets/AbResources/Sound/moreGold.mp3";
    public const string StarAppear = "Assets/AbResources/Sound/starShow.mp3";
    public const string StarLand = "Assets/AbResources/Sound/starFly.mp3";
    public const string StarsFly = "Assets/AbResources/Sound/Starsfly.mp3";
    public const string Fanfare = "Assets/AbResources/Sound/fitmentCompleted.mp3";
}
