namespace Mendwell.Game.Framework;

/// <summary>A rotation as it is stored. Nothing is normalised on the way in or out.</summary>
public readonly record struct SerializeFloatQuaternion(float x, float y, float z, float w)
{
    public SerializeFloatQuaternion(Quaternion rotation)
        : this(rotation.X, rotation.Y, rotation.Z, rotation.W)
    {
    }

    public Quaternion ToQuaternion() => new(x, y, z, w);
}
