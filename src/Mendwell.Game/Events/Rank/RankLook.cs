namespace Mendwell.Game.Events;

/// <summary>The pictures and lettering that the ranked screens share.</summary>
public static class RankLook
{
    public static readonly Color Navy = Color.Hex(0x141F55);

    /// <summary>A sprite of content/rank/arena.svg.</summary>
    public static string Art(string name) => $"rank/arena#{name}";

    public static string HeadOf(RankEntry entry) => $"rank/heads#RankHead{Kit.Digits(entry.mHeadName)}";

    public static string IconOf(int level) => $"rank/leagues#{RankHelper.GetRankByLevel(level).IconName}";

    public static Phrase NameOf(int level) => RankHelper.GetRankByLevel(level).NameKey;

    public static Image Head(RankEntry entry, float size) => Kit.Picture(HeadOf(entry), size);

    /// <summary>Text on the arena's blue.</summary>
    public static TextStyle Lit(float size) => Lettering.Outlined(size, Navy);

    /// <summary>League points won or lost, with a plus or a true minus sign rather than a hyphen.</summary>
    public static string Signed(int points) => points switch
    {
        > 0 => $"+{Kit.Amount(points)}",
        < 0 => $"\u2212{Kit.Amount(-points)}",
        _ => Kit.Amount(points),
    };

    /// <summary>A league's emblem that leaps out, above its name.</summary>
    public static Node League(int level, float size, float delay) => new Node("League").With(
        Kit.Picture(IconOf(level), size).PoppingIn(delay).Floating(),
        Bursts.Twinkles(size * 1.3f, size),
        new Image(Art("plaque")).Sized(400, 84).At(0, (-size / 2) - 46).PoppingIn(delay + 0.2f)
            .With(Kit.Label(NameOf(level), Lettering.Golden(44), 330, 60).At(0, 2)));

    public static T PoppingIn<T>(this T node, float delay)
        where T : Node
    {
        node.Scaled(0).ScaleTo(1, 0.4f).SetEase(Ease.OutBack).SetDelay(delay);
        return node;
    }
}
