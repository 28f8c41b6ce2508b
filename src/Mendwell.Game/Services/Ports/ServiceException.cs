namespace Mendwell.Game.Services;

/// <summary>A provider could not even begin what it was asked to do.</summary>
public sealed class ServiceException(string message) : Exception(message);
