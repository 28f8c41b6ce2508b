namespace Mendwell.Game.Player;

/// <summary>
/// A group of controls on the developer's test panel. Every subclass is found by itself, so an event brings its own.
/// </summary>
/// <param name="title">The heading.</param>
/// <param name="order">Where the group stands, and when its fields are applied; lowest first.</param>
public abstract class TestSection(string title, int order)
{
    public string Title => title;

    public int Order => order;

    public static IEnumerable<TestSection> All() => typeof(TestSection).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(TestSection)) && !type.IsAbstract)
        .Select(type => (TestSection)Activator.CreateInstance(type)!)
        .OrderBy(section => section.Order)
        .ThenBy(section => section.Title, StringComparer.Ordinal);

    public abstract IEnumerable<Node> Controls(TestLayer panel);
}
