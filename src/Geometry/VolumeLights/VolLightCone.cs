using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// A truncated cone from the origin along local up for <see cref="length"/>: <see cref="radius"/> at the
/// start, widening by <see cref="angle"/> degrees toward the end.
/// </summary>
public class VolLightCone : AVolLight
{
    public bool softAtEnd;
    public float radius = 0.5f;
    public float length = 2f;
    public float angle = 35f;

    /// <summary>The radius at the far end.</summary>
    public float FarRadius => radius + (length * MathF.Tan(angle * Maths.Deg2Rad));

    /// <inheritdoc/>
    public override float GetValue(Vector3 pos)
    {
        var p = Transform.InverseTransformPoint(pos);
        var end = Vector3.Up * length;
        var projection = Vector3.Zero;
        var t = 0f;
        if (!Math3DUtils.ProjectPointOnSegment(p, Vector3.Zero, end, ref projection, ref t))
        {
            return 0f;
        }
        var r = radius + (t * length * MathF.Tan(angle * Maths.Deg2Rad));
        var m = (r * r) - (projection - p).LengthSquared;
        if (softness <= 0f)
        {
            return m >= 0f ? 1f : 0f;
        }
        if (softAtEnd && (1f - t) * length <= softness)
        {
            // Near the end the edge softens toward the end face too: the smaller of the two margins.
            var e2 = (projection - end).LengthSquared;
            if (m >= e2)
            {
                m = e2;
            }
        }
        return Maths.Clamp01(m / (softness * softness));
    }

    /// <inheritdoc/>
    public override Bounds GetLocalBounds()
    {
        var end = Vector3.Up * length;
        var far = FarRadius;
        Span<Vector3> around = [Vector3.Right, Vector3.Back, Vector3.Left, Vector3.Forward];
        var points = new List<Vector3>(8);
        foreach (var direction in around)
        {
            points.Add(direction * radius);
            points.Add(end + (direction * far));
        }
        return Math3DUtils.UnionBounds(points.Select(static p => new Bounds(p, Vector3.Zero)));
    }
}
