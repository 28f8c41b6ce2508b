namespace Mendwell.Piloting;

/// <summary>The game is not as a script or a test expected.</summary>
public sealed class PilotException(string message) : Exception(message);
