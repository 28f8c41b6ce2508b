namespace Mendwell.Tests.Desktop;

/// <summary>Tests that run in real time, and therefore only after the others have given the processors back.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class Alone;
