/*
 * Copies x, y and z out of a vector into public fields and back; the implicit conversions go
 * through the constructor and GetVector, so no cast is needed.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>A plain serialisable copy of a 3D vector.</summary>
[Serializable]
public struct SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3(Vector3 v)
    {
        x = v.x;
        y = v.y;
        z = v.z;
    }

    public readonly Vector3 GetVector() => new(x, y, z);

    public static implicit operator Vector3(SerializableVector3 v) => v.GetVector();

    public static implicit operator SerializableVector3(Vector3 v) => new(v);
}
