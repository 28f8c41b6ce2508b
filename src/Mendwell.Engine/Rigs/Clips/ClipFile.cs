/*
 * Turns JSON text into the clips of one sprite. Read picks the sprite's entry by name, and
 * ReadEntry yields the clips of its templates, followed by its own. A template is an entry of the
 * same shape, so ReadEntry calls itself for it and hands down a word that replaces the placeholder
 * in clip and part names. Format errors, from here or from Curve and Motions, reach Read, which
 * adds the file and the sprite.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Mendwell.Engine.Assets;

namespace Mendwell.Engine.Rigs;

/// <summary>
/// Reads the clips of a sprite from the <c>.clips.json</c> file beside its sheet. The content README has the
/// format.
/// </summary>
internal static class ClipFile
{
    private const string Ending = ".clips.json";
    private const string Placeholder = "{}";

    private static readonly string[] MoveSettings = ["part", "motion", "at", "seconds", "amount", "repeat", "stagger"];
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static IReadOnlyList<Clip> Read(Sprite sprite)
    {
        var file = Path.ChangeExtension(sprite.Sheet.File, Ending);
        try
        {
            // ReadEntry is lazy; the spread runs it to its end inside the try, without which its
            // errors would escape the catch. No file or no entry means no clips.
            return File.Exists(file) && Entry(file, sprite.Name) is { } entry ? [.. ReadEntry(entry, file, "")] : [];
        }
        catch (Exception error) when (error is FormatException or JsonException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{file}, {sprite.Name}: {error.Message}", error);
        }
    }

    private static JsonNode? Entry(string file, string name) => JsonNode.Parse(File.ReadAllBytes(file), null, Lenient)?[name];

    private static IEnumerable<Clip> ReadEntry(JsonNode entry, string file, string argument)
    {
        foreach (var (reference, arguments) in Members(entry["templates"]))
        {
            var hash = reference.IndexOf('#');
            // Without a '#', or with one in front, the template is in this same file.
            var home = hash <= 0 ? file : Content.Linked(file, reference[..hash] + Ending);
            var template = Entry(home, reference[(hash + 1)..])
                ?? throw new FormatException($"There is no template '{reference}'.");
            // Given the argument 'left', '{}Arm {}Leg' becomes 'leftArm' and 'leftLeg', and the
            // template is read once for each.
            var words = ((string)arguments!).Replace(Placeholder, argument).Split(' ');
            foreach (var clip in words.SelectMany(word => ReadEntry(template, home, word)))
            {
                yield return clip with { IsFromTemplate = true };
            }
        }

        foreach (var (name, clip) in Members(entry["clips"]))
        {
            var moves = (clip!["moves"]?.AsArray() ?? []).Select(move => ReadMove(move!.AsObject(), argument));
            yield return new Clip(name.Replace(Placeholder, argument), [.. moves])
            {
                Duration = (float?)clip["duration"],
                Cues = [.. Members(clip["cues"]).Select(cue => (cue.Key, (float)cue.Value!))],
            };
        }
    }

    private static Move ReadMove(JsonObject move, string argument)
    {
        var curves = move.Where(member => !MoveSettings.Contains(member.Key))
            .Select(member => (Enum.Parse<Channel>(member.Key, ignoreCase: true), (string)member.Value!))
            .ToList();
        // Motion takes the maximum over its curves and would fail on none, so a move with neither
        // is refused here.
        var motion = ((string?)move["motion"], curves.Count) switch
        {
            ({ } name, 0) => Motions.Named(name),
            (null, > 0) => new Motion(curves),
            _ => throw new FormatException($"A move has either a motion or keys: {move.ToJsonString()}"),
        };
        return motion.On(
            ((string?)move["part"] ?? "").Replace(Placeholder, argument),
            (float?)move["at"] ?? 0,
            (float?)move["seconds"],
            (float?)move["amount"] ?? 1,
            (int?)move["repeat"] ?? 1,
            (float?)move["stagger"] ?? 0);
    }

    private static JsonObject Members(JsonNode? node) => node?.AsObject() ?? [];
}
