namespace Mendwell.Engine.Text;

/// <summary>How much of a pause a reader makes where a line begins.</summary>
public enum Pause
{
    None,
    Clause,
    Sentence,
}
