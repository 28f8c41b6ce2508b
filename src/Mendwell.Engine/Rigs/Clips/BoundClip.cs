/*
 * Resolves a clip's part names against one skeleton once, in the constructor, so that Pose can
 * apply the moves by part index without a search.
 */
namespace Mendwell.Engine.Rigs;

/// <summary>A clip whose moves have found their parts in one drawing.</summary>
internal sealed class BoundClip
{
    public BoundClip(Clip clip, Skeleton skeleton)
    {
        var moves = new List<(Part Part, Move Move)>();
        foreach (var move in clip.Moves)
        {
            var parts = skeleton.Find(move.Part);
            if (parts.Count == 0 && !clip.IsFromTemplate)
            {
                throw new InvalidDataException(
                    $"{skeleton.Sprite}: the clip '{clip.Name}' moves '{move.Part}', which is no part of it.");
            }

            // With At 0.5 and Stagger 0.1, the third part found starts at 0.7.
            moves.AddRange(parts.Select((part, index) => (part, move with { At = move.At + (index * move.Stagger) })));
        }

        (Name, Moves, Cues) = (clip.Name, [.. moves], [.. clip.Cues]);
        // Failing a set duration, the latest move end or cue time counts; without either it is 0.
        Duration = clip.Duration
            ?? moves.Select(each => each.Move.End).Concat(Cues.Select(cue => cue.Time)).DefaultIfEmpty().Max();
    }

    public string Name { get; }

    public float Duration { get; }

    public (Part Part, Move Move)[] Moves { get; }

    public (string Name, float Time)[] Cues { get; }
}
