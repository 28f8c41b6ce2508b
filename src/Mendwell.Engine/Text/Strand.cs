namespace Mendwell.Engine.Text;

/// <summary>How a line leaves a word apart from the words that it is read with.</summary>
public enum Strand
{
    /// <summary>One short word alone on a line, which is not a sentence of its own: Gagnez ／des parties….</summary>
    LoneWord,

    /// <summary>A line ends in a word that leads into the next: des ／récompenses, vom ／Obstgarten, от ／следующего.</summary>
    LeadingWord,

    /// <summary>A line ends in a number, parted from what it counts: 3 ／fois.</summary>
    Number,

    /// <summary>A line ends inside a word joined by a hyphen: Cloud- ／Spielstand.</summary>
    Hyphen,
}
