namespace Mendwell.StandIns;

/// <summary>One story's package in a content server's catalogue.</summary>
/// <param name="File">The ZIP file's address, relative to the catalogue's.</param>
/// <param name="Size">Its length in bytes.</param>
/// <param name="Sha256">Its digest in hexadecimal.</param>
public sealed record CatalogEntry(string File, long Size, string Sha256);
