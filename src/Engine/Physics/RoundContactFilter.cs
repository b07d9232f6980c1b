using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowby.Engine;

/// <summary>
/// Puts the contact point of a sphere exactly under its centre along the normal. The library's general
/// solver finds it a hair off, and that hair gives resting balls a spin that never dies out.
/// </summary>
internal sealed class RoundContactFilter : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // The normal runs from A to B: A's surface point lies along it, B's against it.
        if (SphereOf(shapeA, out var centerA, out var radiusA))
        {
            pointA = centerA + radiusA * normal;
        }
        if (SphereOf(shapeB, out var centerB, out var radiusB))
        {
            pointB = centerB - radiusB * normal;
        }
        return true;
    }

    private static bool SphereOf(RigidBodyShape shape, out JVector center, out float radius)
    {
        if (shape is ColliderShape { OriginalShape: SphereShape sphere } placed && placed.RigidBody is { } body)
        {
            var offset = placed.Translation;
            var orientation = body.Orientation;
            center = body.Position + JVector.Transform(offset, orientation);
            radius = sphere.Radius;
            return true;
        }
        center = default;
        radius = 0f;
        return false;
    }
}
