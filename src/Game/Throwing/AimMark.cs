using Marrowby.Engine;

/// <summary>
/// What the crosshair's ray met as a throw was let go: the point, the collider it lies on and the point in that
/// collider's own frame. The prop leaves the hand a moment later, and by then a thief or a bot under the crosshair
/// has walked on, so the throw goes where the point has gone and leads it by how fast it moves.
/// </summary>
public readonly struct AimMark
{
    private readonly Collider? on;
    private readonly Vector3 local;
    private readonly Matrix4x4 pose;

    /// <summary>A point on nothing: the far end of the crosshair's ray.</summary>
    public AimMark(Vector3 point)
    {
        Point = point;
    }

    /// <summary>The point <paramref name="point"/> on <paramref name="surface"/>, which carries it from now on.</summary>
    public AimMark(Vector3 point, Collider surface)
    {
        Point = point;
        on = surface;
        pose = surface.Transform.LocalToWorld;
        local = surface.Transform.InverseTransformPoint(point);
    }

    /// <summary>The point where it was aimed.</summary>
    public Vector3 Point { get; }

    /// <summary>What the point lies on; null for a point on nothing.</summary>
    public Collider? On => on;

    /// <summary>Where the point is now: moved with what it lies on, and exactly the aimed point while that stands still or is gone.</summary>
    public Vector3 Now => Carrier is { } carrier && carrier.LocalToWorld != pose ? carrier.TransformPoint(local) : Point;

    /// <summary>
    /// Metres a second the point moves: the velocity of a free body it lies on, or of the walking agent that carries it;
    /// zero on anything else, which stands still.
    /// </summary>
    public Vector3 Velocity
    {
        get
        {
            if (on is not { IsDestroyed: false } surface)
            {
                return Vector3.Zero;
            }

            if (surface.AttachedRigidbody is { IsKinematic: false, IsDestroyed: false } body)
            {
                return body.Velocity;
            }

            return surface.GetComponentInParent<NavAgent>() is { IsActiveAndEnabled: true } agent ? agent.Velocity : Vector3.Zero;
        }
    }

    private Transform? Carrier => on is { IsDestroyed: false } surface ? surface.Transform : null;
}
