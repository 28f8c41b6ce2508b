namespace Mendwell.Engine.Input;

/// <summary>A node that takes the keyboard from the press on it until a press elsewhere.</summary>
public interface ITextReceiver
{
    void OnText(string text);

    /// <summary>The input method's unfinished text has changed.</summary>
    void OnComposition(string text);

    void OnKey(Key key);
}
