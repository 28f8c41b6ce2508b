namespace Mendwell.Engine.Drawing;

/// <summary>One of the sprites of an atlas, by its index, centred on the origin of its transformation, in a tint.</summary>
internal readonly record struct SpritePiece(int Sprite, Matrix3x2 Transform, Color Color);
