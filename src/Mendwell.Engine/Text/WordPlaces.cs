namespace Mendwell.Engine.Text;

/// <summary>Where the listed words of a text begin and end, and the places at which no line may begin.</summary>
public sealed class WordPlaces
{
    private readonly bool[] _bound;
    private readonly bool[] _begins;
    private readonly bool[] _ends;

    internal WordPlaces(int length) => (_bound, _begins, _ends) = (new bool[length + 1], new bool[length + 1], new bool[length + 1]);

    /// <summary>Whether a line that began at the index would split a listed word or begin with a particle.</summary>
    public bool Binds(int index) => _bound[index];

    /// <summary>Whether a listed word begins at the index.</summary>
    public bool Begins(int index) => _begins[index];

    /// <summary>Whether a listed word ends just before the index.</summary>
    public bool Ends(int index) => _ends[index];

    internal void Mark(int start, int end)
    {
        (_begins[start], _ends[end]) = (true, true);
        for (var index = start + 1; index < end; index++)
        {
            _bound[index] = true;
        }
    }

    internal void Bind(int index) => _bound[index] = true;
}
