namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>A sine that moves a layer's pitch, loudness or phase.</summary>
internal readonly record struct Modulation(float Rate, float Depth);
