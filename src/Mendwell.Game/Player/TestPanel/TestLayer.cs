namespace Mendwell.Game.Player;

/// <summary>
/// The developer's panel, made of every <see cref="TestSection"/>. Buttons act at once; fields are applied by the close button.
/// </summary>
public sealed class TestLayer : VQLayer
{
    public const float CellWidth = 348;
    public const float CellHeight = 84;

    private readonly List<(TestField Field, Action<int> Apply)> _edits = [];

    public bool Init()
    {
        InitLayer();
        return true;
    }

    public static TextButton Button(string name, string caption, Action onClick, Tone? tone = null) =>
        Kit.Button(caption, tone ?? Tone.Blue, onClick).Sized(CellWidth, CellHeight - 8).Named(name);

    /// <summary>A field whose number, if it holds one, is applied when the panel is closed.</summary>
    public TestField Number(string name, string caption, Action<int> apply)
    {
        var input = new TestField(name, caption);
        _edits.Add((input, apply));
        return input;
    }

    protected override Node Build() =>
        Kit.Page("Test Panel", CloseitemAction, new ScrollView(
            Kit.Column(10, [Kit.Gap(10), .. TestSection.All().Select(Group), Kit.Gap(20)])));

    private Node Group(TestSection section) => Kit.Column(4,
        Kit.Label(section.Title, Lettering.Strong(30).Left, 2 * CellWidth, 52),
        new Grid(columns: 2, new Vector2(10, 6)) { AlignsLeft = true }.With(section.Controls(this)));

    private void CloseitemAction()
    {
        if (m_bLock)
        {
            return;
        }

        foreach (var (input, apply) in _edits)
        {
            if (input.Value is { } number)
            {
                apply(number);
            }
        }

        LayerDismiss();
    }
}
