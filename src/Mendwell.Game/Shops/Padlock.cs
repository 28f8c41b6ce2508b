using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Shops;

/// <summary>A lock over something that is not the player's yet, which can spring open.</summary>
public sealed class Padlock : Node
{
    internal const string BreakSound = "Assets/AbResources/Sound/LockBreak.mp3";
    private const string OpenClip = "open";

    private readonly Rig _rig = new("shops/themes#padlock");

    public Padlock(float scale) => Add(_rig.Scaled(scale));

    public void Show(bool isLocked)
    {
        _rig.Stop();
        _rig.Active = isLocked;
    }

    /// <summary>Rattles, opens and vanishes.</summary>
    public void Open()
    {
        VqBehaviour.StaticPlaySound(BreakSound);
        _rig.Play(OpenClip);
        this.Delay(_rig.DurationOf(OpenClip) / 2, () => Add(Bursts.Sparkles()));
    }
}
