namespace Mendwell.Game.Services;

internal enum AdState
{
    Idle,
    Loading,
    Ready,

    /// <summary>On screen. The next load has to wait, since it would destroy the advertisement before its outcome.</summary>
    Showing,
}
