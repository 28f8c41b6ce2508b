namespace Mendwell.Game.Story;

internal static class StoryTweens
{
    /// <summary>Hides a node now, and has it spring into view at a time of the sequence. That takes 0.4 s.</summary>
    public static Sequence PopIn(this Sequence sequence, Node node, float time) => sequence
        .Insert(time, node.Faded(0).FadeTo(1, 0.2f))
        .Insert(time, node.Scaled(0).ScaleTo(1.28f, 0.2f))
        .Insert(time + 0.2f, node.ScaleTo(0.9f, 0.1f))
        .Insert(time + 0.3f, node.ScaleTo(1, 0.1f));
}
