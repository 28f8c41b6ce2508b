/*
 * Edits a string at its end and shows it in a label, followed by any unfinished composition.
 * OnText commits input, OnComposition changes only what the label shows, and OnKey deletes. Update
 * blinks the caret while the field has the input focus and keeps it behind the text.
 */
using System.Globalization;
using Mendwell.Engine.Input;
using Mendwell.Engine.Text;

namespace Mendwell.Engine.Ui;

/// <summary>One line of typed text, edited at its end.</summary>
public sealed class TextField : Node, ITextReceiver
{
    private const float Padding = 14;

    private readonly Label _label;
    private readonly Box _caret;
    private string _composition = "";

    public TextField(TextStyle style, Node background)
    {
        CatchesPointer = true;
        Add(background.Filling());
        _label = Add(new Label("", style with { Align = TextAlign.Left }).Filling(new Insets(Padding, 0, Padding, 0)));
        _caret = _label.Add(new Box(style.Color).Sized(3, style.Size).Inactive());
    }

    public string Text
    {
        get;
        set
        {
            field = value;
            _label.Text = value + _composition;
        }
    } = "";

    public int MaxLength { get; init; } = 24;

    public void OnText(string text)
    {
        _composition = "";
        // Input that would pass MaxLength is dropped whole. Assigning the unchanged Text still
        // refreshes the label, which removes the composition.
        Text = Text.Length + text.Length <= MaxLength ? Text + text : Text;
    }

    public void OnComposition(string text) => _label.Text = Text + (_composition = text);

    public void OnKey(Key key)
    {
        if (key == Key.Backspace && _composition.Length == 0 && Text.Length > 0)
        {
            // Cuts at the start of the last text element, so a letter and its combining accent go
            // together.
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        }
    }

    protected override void Update()
    {
        _caret.Active = Run.Current.Input.Focus == this && Time.UnscaledElapsed % 1 < 0.5;
        if (_caret.Active)
        {
            _caret.X = _label.TextRect.Max.X + _caret.Width;
        }
    }
}
