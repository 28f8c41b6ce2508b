namespace Mendwell.Game.Framework;

/// <summary>A request for a screen. Numbers that the type does not use are -1.</summary>
public sealed record LayerRequest(LayerType Type, int Num1, int Num2, float Num3, int Num4, int Num5, List<IntVector2>? List);
