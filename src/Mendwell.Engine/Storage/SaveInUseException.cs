namespace Mendwell.Engine.Storage;

/// <summary>Another running copy of the game holds the save.</summary>
public sealed class SaveInUseException(string folder, Exception cause) : IOException($"The save in {folder} is in use.", cause);
