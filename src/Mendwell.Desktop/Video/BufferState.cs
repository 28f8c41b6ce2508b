namespace Mendwell.Desktop;

/// <summary>
/// What a window that cannot tell its back buffer's age still knows of what it holds from one frame to the next: where
/// parts of the back buffer are copied to the window, the back buffer itself, which only a swap loses; elsewhere a
/// framebuffer object of the window's size that frames which change a little are drawn on, and which a frame drawn
/// straight on the default framebuffer leaves one frame behind.
/// </summary>
/// <param name="copiesParts">Whether frames are shown by copying the parts of the back buffer that changed.</param>
internal sealed class BufferState(bool copiesParts)
{
    /// <summary>Whether the back buffer, or else the kept framebuffer object, holds the last frame drawn.</summary>
    private bool _holdsLast;

    /// <summary>
    /// Whether the frame begun is the first at a new size, which is swapped even where parts are copied: the driver fits the
    /// back buffer to the window only at a swap, and copying parts of one that is too small is an error that ends the
    /// program.
    /// </summary>
    private bool _isResized;

    /// <summary>Whether the frame begun is drawn on the kept framebuffer object, which must then be copied to the window.</summary>
    public bool DrawsOnKept { get; private set; }

    /// <summary>Whether frames are shown by copying the parts of the back buffer that changed.</summary>
    public bool CopiesParts => copiesParts;

    /// <summary>Whether the frame begun is shown by copying its changed parts rather than by a swap.</summary>
    public bool CopiesChanges => copiesParts && !_isResized;

    /// <summary>Begins a frame, and answers how many frames ago its canvas was as it is now: 1 or, if it holds nothing known, 0.</summary>
    /// <param name="isNew">Whether the window has a new size, so that no buffer holds anything known.</param>
    /// <param name="isWhole">Whether all of the frame will be drawn, and so goes straight to the window.</param>
    public int Begin(bool isNew, bool isWhole)
    {
        _isResized = isNew;
        _holdsLast &= !isNew;
        if (copiesParts)
        {
            DrawsOnKept = false;
            return _holdsLast ? 1 : 0;
        }

        var age = !isWhole && _holdsLast ? 1 : 0;
        (DrawsOnKept, _holdsLast) = (!isWhole, !isWhole);
        return age;
    }

    /// <summary>Something other than a frame was drawn on the back buffer.</summary>
    public void LoseBackBuffer() => _holdsLast &= !copiesParts;

    /// <summary>The frame begun is shown.</summary>
    /// <param name="isSwapped">
    /// Whether it was swapped, as it is where the display refused to have its parts copied, even if <see cref="CopiesChanges"/>.
    /// </param>
    public void Present(bool isSwapped)
    {
        // A swap leaves the back buffer undefined; the kept framebuffer object is the game's own, and keeps what was
        // drawn on it.
        _holdsLast = copiesParts ? !isSwapped : _holdsLast;
        DrawsOnKept = false;
    }
}
