namespace Mendwell.Game.Look;

/// <summary>A row of tabs of which one is chosen. A tap on the chosen tab does nothing.</summary>
public sealed class TabBar : Node
{
    private const float Gap = 6;
    private const float TabHeight = 92;

    private readonly List<(Image Tab, Node Face)> _tabs = [];

    /// <param name="width">The width of the whole row.</param>
    /// <param name="onChosen">Called with the index of a tab that the player chose.</param>
    /// <param name="faces">An icon or label for each tab.</param>
    public TabBar(float width, Action<int> onChosen, params IReadOnlyList<Node> faces)
    {
        var tabWidth = ((width + Gap) / faces.Count) - Gap;
        var row = this.Sized(width, TabHeight).Add(Grid.Row(Gap));
        foreach (var (index, face) in faces.Index())
        {
            var tab = Kit.Piece("tab-off", tabWidth, TabHeight).With(face);
            (face as TextEx)?.Sized(tabWidth - 28, 60);
            _tabs.Add((tab, face));
            row.Add(Kit.Pressable(tab, () => Choose(index, onChosen)).Named($"Tab{index}")).m_bIsScale = false;
        }

        Chosen = 0;
    }

    public int Chosen
    {
        get;
        set
        {
            field = value;
            foreach (var (index, (tab, face)) in _tabs.Index())
            {
                tab.Show(index == value ? "look/kit#tab-on" : "look/kit#tab-off");
                face.Y = index == value ? -4 : -9;
                (face as TextEx)?.BaseStyle = index == value ? Lettering.Strong(28) : Lettering.Outlined(26, Palette.GoldDark);
            }
        }
    }

    private void Choose(int index, Action<int> onChosen)
    {
        if (index != Chosen)
        {
            onChosen(Chosen = index);
        }
    }
}
