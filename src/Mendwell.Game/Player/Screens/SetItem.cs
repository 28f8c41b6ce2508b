namespace Mendwell.Game.Player;

/// <summary>One row of the settings: an icon, a caption and a switch or an arrow. The whole row takes the tap.</summary>
public sealed class SetItem : ButtonExtension
{
    public const float RowWidth = 700;

    private const float RowHeight = 96;
    private const float ValueWidth = 230;

    private readonly Toggle _toggle = new();
    private readonly Func<bool>? _isOn;

    /// <summary>A row that opens something, perhaps showing its present value.</summary>
    public SetItem(string icon, int caption, Action onTap, Label? value = null)
        : this(icon, caption, captionWidth: value is null ? 500 : 500 - ValueWidth)
    {
        m_player.With(
            value?.Sized(ValueWidth, 60).Pivoted(Anchor.Right).At(Anchor.Right, -86, 3),
            Kit.Glyph("forward", 40).Tinted(Palette.Faint).At(Anchor.Right, -52, 3));
        Clicked += onTap;
    }

    /// <summary>A row that switches a setting.</summary>
    public SetItem(string icon, int caption, Func<bool> isOn, Action<bool> set)
        : this(icon, caption, captionWidth: 440)
    {
        (_isOn, m_bIsPlaySunod, m_bIsScale) = (isOn, false, false);
        m_player.Add(_toggle.At(Anchor.Right, -82, 3));
        Clicked += () =>
        {
            // The click comes before the change, so switching the sound off is heard and switching it on is not.
            PlaySound(Sounds.Button);
            set(!isOn());
            RefreshUi(animated: true);
        };
        RefreshUi(animated: false);
    }

    private SetItem(string icon, int caption, float captionWidth)
    {
        this.Named(icon).Sized(RowWidth, RowHeight).m_player.With(
            Kit.Piece("card").Filling(),
            Kit.Icon(icon, 66).At(Anchor.Left, 58, 3),
            Kit.Label(caption, Lettering.Strong(30).Left, captionWidth, 72).Pivoted(Anchor.Left).At(Anchor.Left, 108, 3));
    }

    private void RefreshUi(bool animated) => _toggle.Show(_isOn?.Invoke() == true, animated);
}
