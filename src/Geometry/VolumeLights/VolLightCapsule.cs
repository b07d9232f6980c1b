/*
 * Lights a point by its squared distance to a segment centred on the local origin, after the world
 * position is brought into local space.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>A segment of <see cref="length"/> along local x swept by <see cref="radius"/>; a sphere without length.</summary>
public class VolLightCapsule : AVolLight
{
    public float radius = 1f;
    public float length = 1f;

    /// <inheritdoc/>
    public override float GetValue(Vector3 pos)
    {
        var p = Transform.InverseTransformPoint(pos);
        var half = length / 2f;
        // Offset from the nearest segment point: with length 2, a local x of 1.5 leaves 0.5, while
        // 0.3 leaves 0.
        var q = length <= 0f ? p
            : p.x > half ? new Vector3(p.x - half, p.y, p.z)
            : p.x < -half ? new Vector3(p.x + half, p.y, p.z)
            : new Vector3(0f, p.y, p.z);
        var d2 = q.LengthSquared;
        var r2 = radius * radius;
        if (d2 > r2)
        {
            return 0f;
        }
        // With radius 1 and softness 0.25, brightness stays 1 until d2 passes 0.9375, then falls
        // to 0 at the surface.
        return softness <= 0f ? 1f : Maths.Clamp01((r2 - d2) / (softness * softness));
    }

    /// <inheritdoc/>
    public override Bounds GetLocalBounds()
        => new(Vector3.Zero, new Vector3(MathF.Max(length, 0f) + (2f * radius), 2f * radius, 2f * radius));
}
