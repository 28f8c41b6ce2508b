using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>A framed view of an event's setting, with something standing in the light in the middle of it.</summary>
public sealed class EventPoster : Node
{
    private const float EmblemSize = 270;

    /// <summary>Every setting has its ground here, beneath the middle.</summary>
    private const float GroundY = -150;

    /// <param name="centrepiece">The event's emblem, if none is given.</param>
    public EventPoster(EventLook look, Node? centrepiece = null)
    {
        var setting = new Rig($"events/settings#{look.Setting}");
        centrepiece ??= Kit.Picture(RewardIcons.EmblemOf(look.Type), EmblemSize);
        this.Sized(setting.Width, setting.Height).With(
            setting,
            Kit.Rays(380).Faded(0.6f),
            centrepiece.Pivoted(Anchor.Bottom).At(0, GroundY).Scaled(0),
            Bursts.Twinkles(340, 260));
        this.Sequence().Insert(0.25f, centrepiece.ScaleTo(1, 0.45f).SetEase(Ease.OutBack)).OnComplete(() =>
            centrepiece.ScaleTo(new Vector2(0.98f, 1.03f), 1.1f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true));
    }
}
