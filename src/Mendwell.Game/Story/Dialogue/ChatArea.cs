namespace Mendwell.Game.Story;

/// <summary>The scrolling lines of a dialogue. It tells a tap from a drag, and glides after the newest line.</summary>
internal sealed class ChatArea() : ScrollView(Kit.Column(0)), IPointerHandler
{
    private const float m_fMaxMove = 20;

    /// <summary>How many times its remaining distance the glide would cover in a second.</summary>
    private const float smoothSpeed = 8;

    /// <summary>How much of a line must still show beneath the top edge for it to be drawn fully.</summary>
    private const float FadeDepth = 96;

    private bool _isGliding;

    public event Action? Tapped;

    public void Append(Node line)
    {
        Content.Add(line);
        StopMoving();
        _isGliding = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointer.IsCancelled && Vector2.Distance(pointer.Position, pointer.PressPosition) < m_fMaxMove)
        {
            Tapped?.Invoke();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_isGliding)
        {
            Offset = float.Lerp(Offset, MaxOffset, Math.Min(1, smoothSpeed * Time.Delta));
            _isGliding = !IsDragging && MaxOffset - Offset > 0.5f;
        }

        FadeUnderTopEdge();
    }

    /// <summary>
    /// A line fades as it scrolls out at the top, so that no sliver of a name tag is left along the edge once it has almost
    /// gone.
    /// </summary>
    private void FadeUnderTopEdge()
    {
        var top = WorldBounds.Max.Y;
        foreach (var line in Content.Children)
        {
            var bounds = line.WorldBounds;
            var shown = Math.Clamp((top - bounds.Min.Y) / FadeDepth, 0, 1);
            line.Alpha = shown * shown;
        }
    }
}
