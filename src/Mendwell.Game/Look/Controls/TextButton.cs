namespace Mendwell.Game.Look;

/// <summary>A glossy button whose caption and icon stay centred on its face at any size.</summary>
public sealed class TextButton : VqButton
{
    private const float Lip = 10;
    private const float Padding = 18;
    private const float IconGap = 10;

    // A caption too long for the room beside an icon takes some of the face's margins before it shrinks, since the icon
    // already stands out from the face's edge.
    private const float TightPadding = 10;

    /// <summary>The smallest size at which a caption stays on one line rather than wrapping.</summary>
    private const float SmallestOneLine = 22;

    private readonly Image _face = new Image().Filling();
    private readonly Node? _icon;

    /// <summary>The caption's text when it was last fitted to the face.</summary>
    private string _fitted = "";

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
        Caption.BaseStyle = Lettering.On(Tone, MathF.Round(Height * 0.38f));
        FitCaption();
    }

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(_fitted, Caption.Text))
        {
            FitCaption();
        }

        PlaceIcon();
    }

    private void FitCaption()
    {
        _fitted = Caption.Text;
        var room = Width - (2 * Padding);
        if (_icon is not null)
        {
            room -= _icon.Width + IconGap;
            room += Math.Clamp(OneLine.Width(Caption) - room, 0, 2 * (Padding - TightPadding));
        }

        OneLine.Fit(Caption, new Vector2(room, Height * 0.58f), SmallestOneLine);
        Caption.At(_icon is null ? 0 : (_icon.Width + IconGap) / 2, Lip / 2);
        PlaceIcon();
    }

    // The icon hugs the caption, whose width changes with its text and language.
    private void PlaceIcon() => _icon?.At(Caption.X - (Caption.Layout.Extent.X / 2) - IconGap - (_icon.Width / 2), Lip / 2);
}
