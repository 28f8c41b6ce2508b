namespace Mendwell.Desktop;

/// <summary>
/// An off-screen buffer of the same kind as the window's, with a GL context of its own, which a rehearsal's thread draws
/// in. It is made on the window's thread, and used and ended on the rehearsal's.
/// </summary>
internal interface IOffscreenBuffer
{
    /// <summary>On the rehearsal's thread: makes the context current there, and answers whether it could.</summary>
    bool MakeCurrent();

    /// <summary>On the rehearsal's thread: ends the context, and whatever else may be ended there.</summary>
    void End();

    /// <summary>On the window's thread, once the rehearsal's thread has ended: lets go of what only that thread may.</summary>
    void Release();
}
