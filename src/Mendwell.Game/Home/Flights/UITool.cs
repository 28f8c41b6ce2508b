namespace Mendwell.Game.Home;

/// <summary>What all reward flights share.</summary>
public static class UITool
{
    /// <summary>A point of a cubic curve.</summary>
    public static Vector2 Bezier3(Vector2 startPos, Vector2 controlPos1, Vector2 controlPos2, Vector2 endPos, float t)
    {
        var rest = 1 - t;
        var pull = (rest * controlPos1) + (t * controlPos2);
        return (rest * rest * rest * startPos) + (3 * t * rest * pull) + (t * t * t * endPos);
    }

    /// <summary>The node that carries whatever flies to or from <paramref name="node"/>: its screen.</summary>
    public static Node ScreenOf(Node node) => node.Closest<IScreen>() as Node ?? Run.Current.Stage.Root;

    /// <summary>An amount that pops up at a point, rises and fades.</summary>
    public static void ShowAmount(Node screen, int amount, Vector2 worldPosition, float delay = 0)
    {
        var label = screen.Add(Kit.Label($"+{Kit.Amount(amount)}", Lettering.Golden()).Scaled(0).Faded(0));
        label.WorldPosition = worldPosition;
        label.Sequence()
            .Insert(delay, label.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .Join(label.FadeTo(1, 0.3f))
            .Append(label.MoveYTo(label.Y + 150, 1))
            .Insert(delay + 1.1f, label.FadeTo(0, 0.4f))
            .OnComplete(label.Destroy);
    }
}
