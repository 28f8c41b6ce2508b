namespace Mendwell.Game.Framework;

/// <summary>
/// The game's label. It suits its lettering to the language, and one that shows a key follows a change of language.
/// </summary>
public sealed class TextEx : Label
{
    private const float SmallestSize = 10;

    public TextEx(Phrase phrase, TextStyle style)
        : base("", style)
    {
        Name = "Label";
        BaseStyle = style;
        Phrase = phrase;
    }

    /// <summary>The style before the language's adjustments.</summary>
    public TextStyle BaseStyle
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public Phrase Phrase
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    public override string Text { get => base.Text; set => Phrase = value; }

    protected override void Awake() => LayerManagement.m_pLanguageChangeDelegate.Subscribe(this, Refresh);

    private void Refresh()
    {
        var language = FontManager.Language;
        var style = BaseStyle with
        {
            Language = BaseStyle.Language ?? FontManager.TagOf(language),
            Words = BaseStyle.Words ?? WordLists.Of(language),
        };
        if (style.Font == Font.ExtraBold)
        {
            style = style with { Font = FontManager.Instance.GetFont() };
        }

        // These scripts run wider and sit lower than Latin letters.
        Style = FontManager.IsWideScript(language)
            ? style with { Size = Math.Max(style.Size - 2, SmallestSize), Rise = style.Size * 0.05f }
            : style;
        base.Text = Phrase.ToString();
    }
}
