/*
 * Draws the stone that hides one cell and plays its destruction. A tap goes to the layer's
 * callback, which decides whether a hammer may be spent and then calls Smash; ActivityEnd breaks
 * the stone without a hammer. Both end in Shatter, one timeline around StrikeAt that stops input
 * first, swaps the stone for dust and rubble, and finally destroys the node.
 */
using Mendwell.Engine.Particles;

namespace Mendwell.Game.Events;

/// <summary>The stone on a cell. It shatters under a hammer.</summary>
public sealed class DigTreasureItem : VqBehaviour, IPointerHandler
{
    /// <summary>From the swing until the dust has settled.</summary>
    public const float Seconds = 1.667f;

    private const float StrikeAt = 0.5f;
    private const int Looks = 5;
    internal const string ChimeSound = "Assets/AbResources/SoundGame/magicStcikShow.mp3";
    internal const string StrikeSound = "Assets/AbResources/Sound/treasureDigDown.mp3";

    private static readonly ParticleStyle Rubble = new("dig/site#chip-1", "dig/site#chip-2", "dig/site#chip-3")
    {
        Burst = 9,
        Life = (0.6f, 0.95f),
        Speed = (200, 480),
        Spread = 150,
        Gravity = 1500,
        Spin = (-400, 400),
        Scale = (0.5f, 1.1f),
    };

    private static readonly ParticleStyle Dust = new("look/effects#puff")
    {
        Burst = 6,
        Life = (0.4f, 0.7f),
        Speed = (90, 190),
        Drag = 4,
        Scale = (0.4f, 0.6f),
        ScaleOverLife = [0.6f, 1.3f],
        AlphaOverLife = [0.9f, 0],
        Colors = [Color.Hex(0xF6DDB0)],
    };

    private readonly Image m_pBg;
    private readonly Action<DigTreasureItem> _onTap;

    public DigTreasureItem(DigTreasureBoxData cell, Action<DigTreasureItem> onTap)
    {
        (m_pData, _onTap, Name, CatchesPointer) = (cell, onTap, $"Stone{cell.m_nIndex}", true);
        var look = 1 + (((2 * cell.m_nLine) + (cell.m_nCol * cell.m_nCol) + (cell.m_nLine * cell.m_nCol)) % Looks);
        m_pBg = this.Sized(DigBoard.Pitch).Add(new Image($"dig/site#stone-{look}"));
    }

    public DigTreasureBoxData m_pData { get; }

    /// <summary>
    /// Turns false as soon as Shatter begins, well before the node is destroyed, so DigBoard.Covers
    /// leaves out a stone that is still breaking.
    /// </summary>
    public bool IsWhole => CatchesPointer;

    public void OnPointerClick(PointerEvent pointer) => _onTap(this);

    /// <summary>A hammer swings down on it.</summary>
    /// <param name="isChimed">Whether the wand's chime rings with the blow, as it does at the first of a run of them.</param>
    public void Smash(bool isChimed)
    {
        // The hammer reaches past the cell's edge, where neighbouring stones could otherwise cover
        // it.
        BringToFront();
        var hammer = Add(new Image("dig/site#hammer").Pivoted(new Vector2(0.5f, 0.08f)).At(112, -4).Rotated(20).Scaled(0));
        // The hammer is raised until 0.36 s and down by 0.45 s, just when Shatter draws the
        // cracks.
        hammer.Sequence()
            .Append(hammer.ScaleTo(1, 0.15f).SetEase(Ease.OutBack))
            .Join(hammer.RotateTo(-28, StrikeAt - 0.14f))
            .Append(hammer.RotateTo(72, 0.09f).SetEase(Ease.InQuad))
            .Append(hammer.RotateTo(48, 0.25f))
            .Append(hammer.FadeTo(0, 0.2f));
        Shatter(isHeard: true, isChimed);
    }

    /// <summary>Crumbles by itself, as the last stones do when the event is over.</summary>
    public void ActivityEnd(bool isHeard)
    {
        m_pBg.Shake(new Vector2(4, 3), StrikeAt);
        Shatter(isHeard, isChimed: isHeard);
    }

    private void Shatter(bool isHeard, bool isChimed)
    {
        const float CrackSeconds = 0.08f;
        CatchesPointer = false;
        this.Sequence()
            .InsertCallback(StrikeAt - 0.05f, () => m_pBg.Add(new Image("dig/site#cracks")))
            .Join(m_pBg.ScaleTo(new Vector2(1.1f, 0.9f), CrackSeconds))
            .InsertCallback(StrikeAt, () =>
            {
                if (isChimed)
                {
                    PlaySound(ChimeSound);
                }

                if (isHeard)
                {
                    PlaySound(StrikeSound);
                }
            })
            .InsertCallback(StrikeAt + CrackSeconds, () =>
            {
                m_pBg.Active = false;
                // Added to the node itself, as m_pBg is now hidden. The longest-lived chip starts
                // at 0.58 s and lasts 0.95 s, so it is gone at 1.53 s, before Destroy at 1.667 s.
                this.With(new ParticleEmitter(Dust), new ParticleEmitter(Rubble).Sized(60));
            })
            .InsertCallback(Seconds, Destroy);
    }
}
