/*
 * Draws one prop and animates its collection. The layer moves it out of the board, calls
 * ShowCompleteAnimation and waits FoundSeconds; a treasure then gets FlyTo, which ends by
 * destroying the node, while a gold box is shrunk and destroyed by the layer itself.
 */
namespace Mendwell.Game.Events;

/// <summary>The picture of a prop, which lies under the stones until it is found.</summary>
public sealed class DtPropItem : VqBehaviour
{
    public const float FoundSeconds = 0.7f;

    private const float FoundScale = 1.4f;
    private const float GrowSeconds = 0.25f;
    private const float JumpHeight = 150;
    internal const string FoundSound = "Assets/AbResources/Sound/treasureDigGetItem.mp3";
    internal const string FlySound = "Assets/AbResources/Sound/treasureDigGet.mp3";

    private readonly Image m_pIcon;
    private readonly Node m_pStarNode = new("Stars");

    public DtPropItem(PropData prop)
    {
        var shape = PropShape.Of(prop.m_eId);
        // Only the icon is turned; the node keeps the size of the cells it lies on, and FlyTo can
        // turn the icon back to 0.
        m_pIcon = new Image($"dig/treasures#{shape.Picture}").Rotated(shape.LiesFlat ? -90 : 0);
        this.Named($"Prop_{prop.m_nIndex}").Sized(shape.Width * DigBoard.Pitch, shape.Height * DigBoard.Pitch);
        this.With(m_pStarNode, m_pIcon);
    }

    /// <summary>Shakes itself free of the earth, and shines.</summary>
    public void ShowCompleteAnimation()
    {
        m_pIcon.Shake(new Vector2(14, 10), FoundSeconds);
        // Multiplies the present scale, so a second call would enlarge the prop again.
        this.ScaleTo(Scale * FoundScale, GrowSeconds).OnComplete(ShowStarAnimation);
    }

    /// <summary>Leaps to a world point, shrinking and standing upright on the way, and bursts there.</summary>
    public void FlyTo(Vector2 target, float seconds)
    {
        const float LandedHeight = 110;
        PlaySound(FlySound);
        // The jump adds a world distance to a local position, so the parent must not be scaled as
        // DigBoard is. The icon lands 110 high: one of 220 ends at scale 0.5.
        this.Sequence()
            .Append(this.JumpTo(Position + target - WorldPosition, JumpHeight, 1, seconds).SetEase(Ease.InSine))
            .Join(this.ScaleTo(LandedHeight / m_pIcon.Height, seconds))
            .Join(m_pIcon.RotateTo(0, seconds))
            .Join(m_pStarNode.FadeTo(0, seconds))
            .OnComplete(ShowBoomAnimation);
    }

    private void ShowStarAnimation()
    {
        PlaySound(FoundSound);
        m_pStarNode.Add(Kit.Rays(1.3f * m_pIcon.Height).Scaled(0)).ScaleTo(1, GrowSeconds);
        this.With(Bursts.Twinkles(Width, Height), Bursts.Sparkles());
    }

    private void ShowBoomAnimation()
    {
        // The burst goes to the parent, because this node is destroyed next.
        Parent?.Add(new BombAnimTpl()).DoAnim(WorldPosition);
        Destroy();
    }
}
