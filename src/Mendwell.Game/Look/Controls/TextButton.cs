namespace Mendwell.Game.Look;

/// <summary>A glossy button whose caption and icon stay centred on its face at any size.</summary>
public sealed class TextButton : VqButton
{
    private const float Lip = 10;
    private const float Padding = 22;
    private const float IconGap = 10;

    private readonly Image _face = new Image().Filling();
    private readonly Node? _icon;

    public TextButton(Phrase caption, Tone tone, Node? icon)
    {
        (Name, _icon) = ("Button", icon);
        Caption = new TextEx(caption, Lettering.On(tone));
        m_player.With(_face, icon, Caption);
        Tone = tone;
        Size = new Vector2(258, 104);
    }

    public TextEx Caption { get; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            _face.Show($"look/kit#button-{value.Name}");
            Caption.BaseStyle = Caption.BaseStyle with { Outline = value.Dark };
        }
    }

    protected override void OnResized()
    {
        var iconRoom = _icon is null ? 0 : _icon.Width + IconGap;
        Caption.BaseStyle = Lettering.On(Tone, MathF.Round(Height * 0.38f));
        Caption.Sized(Width - (2 * Padding) - iconRoom, Height * 0.58f).At(iconRoom / 2, Lip / 2);
        PlaceIcon();
    }

    protected override void LateUpdate() => PlaceIcon();

    // The icon hugs the caption, whose width changes with its text and language.
    private void PlaceIcon() => _icon?.At(Caption.X - (Caption.Layout.Extent.X / 2) - IconGap - (_icon.Width / 2), Lip / 2);
}
