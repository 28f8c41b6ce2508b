namespace Mendwell.Game.Player;

/// <summary>
/// A composite value of the save, stored as one text. The store stays the only truth: the parsed form is reused just for as
/// long as the stored text is the same. Keep one in an instance field, and never change a value that it has answered.
/// </summary>
public sealed class StoredRecord<T>(string key, Func<string, T> parse, Func<T, string> format, string fallback = "")
{
    private (string Text, T Value)? _parsed;

    public string Text
    {
        get => Run.Current.Store.GetString(key, fallback);
        set => Run.Current.Store.SetString(key, value);
    }

    public T Value
    {
        get
        {
            var text = Text;
            if (_parsed?.Text != text)
            {
                _parsed = (text, parse(text));
            }

            return _parsed.Value.Value;
        }

        set => Text = format(value);
    }
}
