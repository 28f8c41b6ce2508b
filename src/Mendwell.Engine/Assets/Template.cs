namespace Mendwell.Engine.Assets;

/// <summary>Builds a fresh copy of a screen or widget.</summary>
public delegate Node Template();
