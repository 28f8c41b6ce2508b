namespace Mendwell.Game.Look;

/// <summary>The button of a rewarded video. A stand-by takes its place while no video is ready.</summary>
public sealed class VideoButton : Node
{
    private const float IconShare = 0.54f;
    private const float SpinnerShare = 0.4f;

    private readonly Node _icon = Kit.Icon("video");
    private readonly Node _spinner = Kit.Spinner().Tinted(Palette.Ink);
    private readonly TextButton _standBy;

    public VideoButton(Phrase caption, Action onPaid)
    {
        Offer = new VideoOffer(this, onPaid);
        Face = Kit.Button(caption, Tone.Orange, Offer.Show, _icon).Named("Video");
        _standBy = Kit.Button(Texts.Loading, Tone.Grey, icon: _spinner).Named("Loading").Inactive();
        _standBy.m_bLock = true;
        Offer.Changed += () => (Face.Active, _standBy.Active) = (!Offer.IsLoading, Offer.IsLoading);
        this.With(Face, _standBy).Sized(300, 104);
    }

    public VideoOffer Offer { get; }

    /// <summary>The button that the player sees while a video is ready.</summary>
    public TextButton Face { get; }

    protected override void OnResized()
    {
        _icon.Sized(Height * IconShare);
        _spinner.Sized(Height * SpinnerShare);
        Face.Size = _standBy.Size = Size;
    }
}
