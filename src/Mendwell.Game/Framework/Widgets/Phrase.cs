namespace Mendwell.Game.Framework;

/// <summary>What a label says: a key of <see cref="Texts"/>, which follows the language, or a finished string.</summary>
public readonly record struct Phrase(int Key, string? Literal)
{
    public static implicit operator Phrase(int key) => new(key, null);

    public static implicit operator Phrase(string literal) => new(0, literal);

    public override string ToString() => Literal ?? GameText.GetStringCfgOfKey(Key);
}
