/*
 * Copies x and y out of a vector into public fields and back; the implicit conversions let either
 * type be assigned without a cast.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>A plain serialisable copy of a 2D vector.</summary>
[Serializable]
public struct SerializableVector2
{
    public float x;
    public float y;

    public SerializableVector2(Vector2 v)
    {
        x = v.x;
        y = v.y;
    }

    public readonly Vector2 GetVector() => new(x, y);

    public static implicit operator Vector2(SerializableVector2 v) => v.GetVector();

    public static implicit operator SerializableVector2(Vector2 v) => new(v);
}
