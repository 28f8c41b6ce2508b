namespace Mendwell.Game.Look;

/// <summary>A title ribbon around a label, whose words shrink on one line before they wrap onto two.</summary>
public sealed class Ribbon : Image
{
    private const float RibbonHeight = 120;
    private const float Ends = 170;
    private const float TitleHeight = 70;

    /// <summary>The smallest size at which a title stays on one line rather than wrapping.</summary>
    private const float SmallestOneLine = 28;

    private readonly Label _title;
    private readonly float _clearance;
    private string _fitted = "";

    /// <param name="clearance">Room kept free at each end of the words, for a button that overlaps one end.</param>
    public Ribbon(Label title, Tone tone, float width, float clearance = 0)
        : base($"look/kit#ribbon-{tone.Name}")
    {
        Size = new Vector2(width, RibbonHeight);
        (_title, _clearance) = (title, clearance);
        Add(title.At(0, 9));
        Fit();
    }

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(_fitted, _title.Text))
        {
            Fit();
        }
    }

    private void Fit()
    {
        _fitted = _title.Text;
        OneLine.Fit(_title, new Vector2(Width - Ends - (2 * _clearance), TitleHeight), SmallestOneLine);
    }
}
