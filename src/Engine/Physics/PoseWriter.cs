namespace Marrowby.Engine;

/// <summary>
/// Hands the bodies' poses to their transforms: the pose of each step, and in the late frame the blend between the
/// last two steps for bodies that interpolate. Bodies go outer ones first, in an order it keeps until one comes,
/// goes or changes depth.
/// </summary>
internal sealed class PoseWriter(List<Rigidbody> bodies)
{
    private static readonly Comparison<Rigidbody> DepthOrder = static (a, b) =>
    {
        var byDepth = a.WriteDepth.CompareTo(b.WriteDepth);
        return byDepth != 0 ? byDepth : a.RegistryIndex.CompareTo(b.RegistryIndex);
    };

    // The bodies in the order their poses are written: shallower objects first. Stale once a body came or went.
    private readonly List<Rigidbody> _writeOrder = [];
    private bool _writeOrderStale;

    /// <summary>Hears that a body came or went, so the order is made again at the next write.</summary>
    public void BodiesChanged() => _writeOrderStale = true;

    /// <summary>
    /// Writes the step's poses to the transforms, outer bodies before the bodies below them: writing a parent
    /// moves its children, so a child written first would be moved off its pose and read as teleported.
    /// </summary>
    public void WriteStep()
    {
        // The order follows from each body's depth and registry place alone, so it stands until one of them changes.
        var reorder = _writeOrderStale;
        foreach (var body in bodies)
        {
            var depth = Depth(body.Transform);
            reorder |= depth != body.WriteDepth;
            body.WriteDepth = depth;
        }
        if (reorder)
        {
            _writeOrder.Clear();
            _writeOrder.AddRange(bodies);
            _writeOrder.Sort(DepthOrder);
            _writeOrderStale = false;
        }
        foreach (var body in _writeOrder)
        {
            var transform = body.Transform;
            // A resting body whose transform nobody touched since its last write (a moved parent counts as a touch)
            // would get the very same local values again: leave it, and everything that watches it, alone.
            if (transform.Version == body.PosedVersion && body.CurrentPosition.Equals(body.PosedPosition) && body.CurrentRotation.Equals(body.PosedRotation))
            {
                continue;
            }
            transform.SetPositionAndRotation(body.CurrentPosition, body.CurrentRotation);
            body.NoteWritten();
            body.PosedVersion = transform.Version;
            body.PosedPosition = body.CurrentPosition;
            body.PosedRotation = body.CurrentRotation;
        }
    }

    /// <summary>Shows each interpolating body <paramref name="alpha"/> of the way from its last pose to its newest.</summary>
    public void WriteBlend(float alpha)
    {
        foreach (var body in _writeOrder)
        {
            if (body.Interpolation != RigidbodyInterpolation.Interpolate || body.Body is null || body.IsKinematic)
            {
                continue;
            }
            if (body.Transform.Version != body.WrittenVersion)
            {
                // Moved or turned by code this frame: take that in first, then draw the blend.
                BodyMotion.Sync(body);
            }
            var position = Vector3.LerpUnclamped(body.PreviousPosition, body.CurrentPosition, alpha);
            var rotation = Quaternion.Slerp(body.PreviousRotation, body.CurrentRotation, alpha);
            body.Transform.SetPositionAndRotation(position, rotation);
            body.NoteWritten();
        }
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }
        return depth;
    }
}
