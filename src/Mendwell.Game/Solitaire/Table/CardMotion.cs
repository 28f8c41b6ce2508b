namespace Mendwell.Game.Solitaire;

/// <summary>What decides where a card is drawn.</summary>
internal enum CardMotion
{
    /// <summary>Its pile: it rides on a card that is being carried, or else glides to its place and stays there.</summary>
    Resting,

    /// <summary>The pointer.</summary>
    Dragged,

    /// <summary>A <see cref="Flight"/> to its place.</summary>
    Flying,

    /// <summary>The tweens of the deal, the wand or the celebration.</summary>
    Scripted,
}
