namespace Mendwell.Game.Story;

/// <summary>The scrolling lines of a dialogue. It tells a tap from a drag, and glides after the newest line.</summary>
internal sealed class ChatArea() : ScrollView(Kit.Column(0)), IPointerHandler
{
    private const float m_fMaxMove = 20;

    /// <summary>How many times its remaining distance the glide would cover in a second.</summary>
    private const float smoothSpeed = 8;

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
    }
}
