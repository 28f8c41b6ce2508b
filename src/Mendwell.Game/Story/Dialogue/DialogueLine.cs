namespace Mendwell.Game.Story;

/// <summary>One line of a plot dialogue.</summary>
/// <param name="IsRight">The speaker sits on the right.</param>
/// <param name="Head">A sprite of the story's portraits.</param>
/// <param name="NameKey">The speaker's name in <see cref="PlotDialogueText"/>.</param>
/// <param name="TextKey">The words in <see cref="PlotDialogueText"/>.</param>
public sealed record DialogueLine(bool IsRight, string Head, int NameKey, int TextKey);
