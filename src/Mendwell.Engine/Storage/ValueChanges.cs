namespace Mendwell.Engine.Storage;

internal static class ValueChanges
{
    /// <summary>Sets a key, or removes it when the value is null.</summary>
    public static void Put(this Dictionary<string, string> values, string key, string? value)
    {
        if (value is null)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }
    }
}
