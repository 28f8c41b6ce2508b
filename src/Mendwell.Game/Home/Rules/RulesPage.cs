namespace Mendwell.Game.Home;

/// <summary>The picture of one rule: a corner of the table on which a hand makes the same move again and again.</summary>
public sealed class RulesPage : Node
{
    public static readonly Vector2 PageSize = new(Kit.BodyWidth, 440);

    private const string Suits = "CHSD";
    private const string Ranks = "A23456789TJQK";
    private const string FaceDown = "##";
    private const float Pitch = 126;
    private const float TopRow = 118;
    private const float FaceUpStep = 42;
    private const float FaceDownStep = 16;
    private const float Dip = 45;

    private static readonly Vector2 CardSize = new(104, 156);

    private RulesPage() => this.Sized(PageSize.X, PageSize.Y).Add(new Image("home/rules#felt"));

    /// <summary>Cards go up to the foundations in order, suit by suit.</summary>
    public static RulesPage Foundations()
    {
        var page = new RulesPage();
        foreach (var (column, cards) in ((string[])["AS", "2H", "KC", ""]).Index())
        {
            page.Deal(PlaceOf(column), "foundation", cards);
        }

        var below = new Vector2(0, -216);
        page.Deal(PlaceOf(0) + below, "column", "## 9D");
        page.Deal(PlaceOf(1) + below, "column", "7S");
        page.Demonstrate("3H", page.Deal(PlaceOf(3) + below, "column", "4S"), PlaceOf(1));
        return page;
    }

    /// <summary>Four columns, in which <paramref name="moved"/> goes from the end of one to the end of another.</summary>
    /// <remarks>Cards are a rank and a suit, such as <c>TH</c> for the ten of hearts; <c>##</c> lies face down.</remarks>
    public static RulesPage Columns(string[] columns, string moved, int from, int to)
    {
        var page = new RulesPage();
        Vector2[] ends = [.. columns.Select((cards, column) => page.Deal(PlaceOf(column), "column", cards))];
        page.Demonstrate(moved, ends[from], ends[to]);
        return page;
    }

    private static Vector2 PlaceOf(int column) => new((column - 1.5f) * Pitch, TopRow);

    private static Image Table(string name) => new($"solitaire/cards/table#{name}");

    /// <summary>Lays cards out downwards from a place, and answers where the next one would go.</summary>
    private static Vector2 Lay(Node parent, Vector2 place, string cards)
    {
        foreach (var card in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var sprite = card == FaceDown
                ? "backs#cardback_1"
                : $"face-1#Card1_{Suits.IndexOf(card[1]) + 1}_{Ranks.IndexOf(card[0]) + 1}";
            parent.Add(Table("card_shadow").At(place.X, place.Y - 2));
            parent.Add(new Image($"solitaire/cards/{sprite}").At(place.X, place.Y));
            place.Y -= card == FaceDown ? FaceDownStep : FaceUpStep;
        }

        return place;
    }

    private Vector2 Deal(Vector2 place, string slot, string cards)
    {
        Add(Table($"slot_{slot}").At(place.X, place.Y));
        return Lay(this, place, cards);
    }

    private void Demonstrate(string cards, Vector2 from, Vector2 to)
    {
        var glow = Add(Table("glow_hint").At(to.X, to.Y));
        var moved = Add(new Node("Moved").At(from.X, from.Y));
        Lay(moved, Vector2.Zero, cards);
        var hand = moved.Add(Kit.Icon("finger", 110).Pivoted(new Vector2(0.22f, 0.95f)).At(0, (CardSize.Y / 2) - FaceUpStep + 8));
        this.Sequence()
            .Append(moved.Faded(0).FadeTo(1, 0.25f))
            .Join(glow.Faded(0).FadeTo(1, 0.25f))
            .Insert(0.6f, hand.ScaleTo(0.85f, 0.2f))
            .Join(moved.ScaleTo(1.08f, 0.2f))
            .Append(moved.JumpTo(to, -Dip, 1, 1).SetEase(Ease.InOutSine))
            .Append(moved.ScaleTo(1, 0.15f))
            .Join(glow.FadeTo(0, 0.15f))
            .Append(hand.FadeTo(0, 0.25f))
            .AppendInterval(1)
            .Append(moved.FadeTo(0, 0.25f))
            .SetLoops(Tween.Forever);
    }
}
