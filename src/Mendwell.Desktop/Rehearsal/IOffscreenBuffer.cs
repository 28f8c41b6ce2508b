namespace Mendwell.Desktop;

/// <summary>
/// An off-screen buffer of the same kind as the window's, with a GL context of its own, which a rehearsal's thread draws
/// in. It is made on the window's thread, and used and ended on the rehearsal's.
/// </summary>
internal interface IOffscreenBuffer
{
    /// <summary>On the rehearsal's thread: makes the context current there, and answers whether it could.</summary>
    bool MakeCurrent();

    /// <summary>On the rehearsal's thread: ends the context and the buffer.</summary>
    void End();
}
