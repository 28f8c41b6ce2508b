namespace Mendwell.Game.Player;

/// <summary>A truth value of the save, stored as 0 or 1. Only 1 reads as true, unless <paramref name="anyPositive"/>.</summary>
public sealed class StoredFlag(string key, bool fallback = false, bool anyPositive = false)
{
    private readonly StoredInt _number = new(key, fallback ? 1 : 0);

    public bool Value
    {
        get => anyPositive ? _number.Value > 0 : _number.Value == 1;
        set => _number.Value = value ? 1 : 0;
    }
}
