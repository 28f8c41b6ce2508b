/*
 * Gives callers a distinct exception type to catch.
 */
namespace Mendwell.Desktop;

/// <summary>
/// A null reason leaves Message as .NET's default text, naming this type.
/// </summary>
public sealed class NoDisplayException(string? reason) : Exception(reason);
