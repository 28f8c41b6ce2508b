namespace Mendwell.Game.Services;

/// <summary>The client of the library's rewarded class.</summary>
public sealed class NativeRVClient() : NativeClient(RewardedClass)
{
    public const string RewardedClass = "quellmark.pop.tarnwick.customads.Reward_Native_Admob";
}
