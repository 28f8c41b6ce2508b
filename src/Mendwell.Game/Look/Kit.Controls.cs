namespace Mendwell.Game.Look;

public static partial class Kit
{
    /// <summary>How far whatever stands at the top of the canvas moves down, to be clear of a notch.</summary>
    public static float NotchDrop => UserData.Instance.m_bIsBangs ? 60 : 0;

    /// <summary>A glossy button with a caption and perhaps an icon before it. Resize it with <c>Sized</c>.</summary>
    public static TextButton Button(Phrase caption, Tone tone, Action? onClick = null, Node? icon = null) =>
        new TextButton(caption, tone, icon).OnClick(onClick);

    /// <summary>
    /// A button that offers a rewarded video, and calls <paramref name="onPaid"/> once for each that is finished.
    /// </summary>
    public static VideoButton VideoButton(Phrase caption, Action onPaid) => new(caption, onPaid);

    /// <summary>A square button with a white sign, named after the sign.</summary>
    public static VqButton GlyphButton(string glyph, Tone tone, Action? onClick = null, float size = 92) =>
        Pressable(Piece($"button-{tone.Name}", size, size).With(Glyph(glyph, size * 0.54f).At(0, 5)), onClick).Named(glyph);

    public static VqButton CloseButton(Action? onClick = null) => Pressable(Piece("close"), onClick).Named("Close");

    /// <summary>Makes a button of any picture, of the picture's size.</summary>
    public static VqButton Pressable(Node face, Action? onClick = null) =>
        new VqButton { Size = face.Size, Name = face.Name }.Set(button => button.m_player.Add(face)).OnClick(onClick);

    /// <summary>A title ribbon around a label.</summary>
    public static Node Ribbon(Label title, Tone tone, float width = 600, float clearance = 0) =>
        new Ribbon(title, tone, width, clearance);

    /// <summary>
    /// A framed dialog under a ribbon, as tall as its rows. Without <paramref name="onClose"/> it has no cross.
    /// </summary>
    public static Dialog Dialog(Phrase title, Action? onClose, params IEnumerable<Node?> rows) =>
        Dialog(title, Tone.Red, onClose, rows);

    /// <inheritdoc cref="Dialog(Phrase, Action?, IEnumerable{Node?})"/>
    public static Dialog Dialog(Phrase title, Tone tone, Action? onClose, params IEnumerable<Node?> rows) =>
        new(title, tone, onClose, Column(rows));

    /// <summary>A full-screen page: a backdrop, a wooden title bar with a cross, and a body that fills the rest.</summary>
    public static Node Page(Phrase title, Action onClose, Node body) =>
        Piece("page", Stage.Width, Stage.Height - NotchDrop).At(0, -NotchDrop / 2).Set(page => page.CatchesPointer = true).With(
            body.Filling(new Insets(0, 122, 0, 0)),
            Piece("header", Stage.Width, 140).At(Anchor.Top, 0, -70).Set(bar => bar.CatchesPointer = true).With(
                Label(title, Lettering.Outlined(50, Palette.GoldDark), 500, 84).At(0, 14),
                CloseButton(onClose).At(Anchor.Right, -62, 14)));

    extension<T>(T button)
        where T : VqButton
    {
        public T OnClick(Action? action) => action is null ? button : button.Set(each => each.AddClickListener(action));

        /// <summary>Has the button swell now and then, to draw the eye.</summary>
        public T Breathing() => button.Set(each => each.isHuxi = each.m_bIsContinue = true);
    }
}
