using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mendwell.StandIns;

/// <summary>
/// Says, in the words of the file rather than those of the program, where an entry of a settings file stands and what it
/// may hold.
/// </summary>
internal sealed class SettingsText
{
    private readonly byte[] _bytes;
    private readonly Dictionary<string, int> _starts = new(StringComparer.OrdinalIgnoreCase);

    public SettingsText(string text, JsonDocumentOptions options)
    {
        _bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(_bytes, new JsonReaderOptions
        {
            CommentHandling = options.CommentHandling,
            AllowTrailingCommas = options.AllowTrailingCommas,
        });
        try
        {
            Index(ref reader);
        }
        catch (JsonException)
        {
            // The parse that follows says what is wrong with the file.
        }
    }

    /// <summary>"line 2, column 14", counted from 1, of the value at a path in the form of <see cref="JsonPath"/>.</summary>
    public string PlaceOf(string path) => PlaceAt(_starts.GetValueOrDefault(path));

    /// <summary>"line 2, column 14" of a position that the reader gave, counted from 0 and in bytes along the line.</summary>
    public string PlaceOf(long line, long bytesInLine)
    {
        var start = 0;
        for (var each = 0; each < line && start < _bytes.Length; each++)
        {
            start = Array.IndexOf(_bytes, (byte)'\n', start) is >= 0 and var end ? end + 1 : _bytes.Length;
        }

        return PlaceAt(start + (int)Math.Min(bytesInLine, _bytes.Length - start));
    }

    /// <summary>What a value of a type may be, in the file's words.</summary>
    public static string Allowed(Type type) => Nullable.GetUnderlyingType(type) is { } underlying ? Allowed(underlying) : type switch
    {
        { IsEnum: true } => "one of " + string.Join(", ", Enum.GetNames(type).Select(JsonNamingPolicy.CamelCase.ConvertName)),
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) => "a whole number",
        _ when type == typeof(double) || type == typeof(float) => "a number",
        _ when type == typeof(string) => "a text in double quotes",
        _ when type == typeof(JsonElement) => "any value",
        _ when type.IsAssignableTo(typeof(IDictionary)) || !type.IsAssignableTo(typeof(IEnumerable)) => "an object in braces",
        _ => "a list in square brackets",
    };

    /// <summary>The names that a table of fixed entries, such as the modes of the services, may hold; null for other types.</summary>
    public static IReadOnlyList<string>? KeysOf(Type? type) =>
        type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
        && type.GetGenericArguments()[0] is { IsEnum: true } keys
            ? [.. Enum.GetNames(keys).Select(JsonNamingPolicy.CamelCase.ConvertName)]
            : null;

    /// <summary>The type that the steps of a path lead to from a root type, or null where they lead nowhere.</summary>
    public static Type? TypeAt(Type root, IEnumerable<object> steps) => steps.Aggregate<object, Type?>(root, (type, step) =>
        type is null ? null
        : ElementOf(type) is { } element ? element
        : step is string name
            ? type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)?.PropertyType
            : null);

    /// <summary>The path of a value, as the serializer writes it: $.modes.ads, $.unfilledUnits[1].</summary>
    public static string JsonPath(IEnumerable<object> steps) => "$" + string.Concat(steps.Select(step => step switch
    {
        int index => $"[{index}]",
        _ => $".{step}",
    }));

    private static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) ? type.GetGenericArguments()[1]
        : type != typeof(string) && type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) ? type.GetGenericArguments()[0]
        : null;

    private string PlaceAt(int bytes)
    {
        var before = Encoding.UTF8.GetString(_bytes, 0, Math.Clamp(bytes, 0, _bytes.Length));
        var lineStart = before.LastIndexOf('\n') + 1;
        return $"line {before.Count(character => character == '\n') + 1}, column {before.Length - lineStart + 1}";
    }

    // Notes where each value starts, under the path that leads to it.
    private void Index(ref Utf8JsonReader reader)
    {
        var frames = new List<Frame>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                frames[^1].Name = reader.GetString() ?? "";
                continue;
            }

            if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                frames.RemoveAt(frames.Count - 1);
                continue;
            }

            if (frames.Count > 0 && frames[^1].IsList)
            {
                frames[^1].Index++;
            }

            _starts.TryAdd(JsonPath(frames.Select(frame => frame.IsList ? (object)frame.Index : frame.Name)), (int)reader.TokenStartIndex);
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                frames.Add(new Frame(reader.TokenType == JsonTokenType.StartArray));
            }
        }
    }

    private sealed class Frame(bool isList)
    {
        public bool IsList { get; } = isList;

        public string Name { get; set; } = "";

        public int Index { get; set; } = -1;
    }
}
