using Marrowby.Engine;

/// <summary>
/// What the crosshair's ray met as a throw was let go: the point, the collider it lies on and the point in that
/// collider's own frame. The prop leaves the hand a moment later, and by then a thief or a bot under the crosshair
/// has walked on, so the throw goes where the point has gone and leads it to where it will be when the prop arrives.
/// </summary>
public readonly struct AimMark
{
    private readonly Collider? on;
    private readonly Vector3 local;
    private readonly Vector3 localNormal;
    private readonly Matrix4x4 pose;

    /// <summary>A point on nothing: the far end of the crosshair's ray.</summary>
    public AimMark(Vector3 point)
    {
        Point = point;
    }

    /// <summary>The point <paramref name="point"/> on <paramref name="surface"/>, facing <paramref name="normal"/>, which the surface carries from now on.</summary>
    public AimMark(Vector3 point, Vector3 normal, Collider surface)
    {
        Point = point;
        on = surface;
        pose = surface.Transform.LocalToWorld;
        local = surface.Transform.InverseTransformPoint(point);
        localNormal = surface.Transform.InverseTransformDirection(normal);
    }

    /// <summary>The point where it was aimed.</summary>
    public Vector3 Point { get; }

    /// <summary>What the point lies on; null for a point on nothing.</summary>
    public Collider? On => on;

    /// <summary>Where the point is now: moved with what it lies on, and exactly the aimed point while that stands still or is gone.</summary>
    public Vector3 Now => Carrier is { } carrier && carrier.LocalToWorld != pose ? carrier.TransformPoint(local) : Point;

    /// <summary>The way the surface faces at the point now, turned with it; zero for a point on nothing.</summary>
    public Vector3 Normal => Carrier is { } carrier ? carrier.TransformDirection(localNormal) : Vector3.Zero;

    /// <summary>
    /// Where the point will be <paramref name="seconds"/> from now: a free body keeps its velocity, a walking agent
    /// goes on along its path at its pace and stops at its end, and anything else stands still.
    /// </summary>
    public Vector3 After(float seconds)
    {
        var now = Now;
        if (seconds <= 0f || on is not { IsDestroyed: false } surface)
        {
            return now;
        }

        if (surface.AttachedRigidbody is { IsKinematic: false, IsDestroyed: false } body)
        {
            return now + (body.Velocity * seconds);
        }

        if (surface.GetComponentInParent<NavAgent>() is not { IsActiveAndEnabled: true } agent)
        {
            return now;
        }

        return now + (AlongThePath(agent, agent.Velocity.Length * seconds) - agent.Transform.Position);
    }

    // Where an agent stands once it has walked a distance on along its path from where it is, turning at its corners.
    private static Vector3 AlongThePath(NavAgent agent, float distance)
    {
        var at = agent.Transform.Position;
        var corners = agent.Corners;
        if (!agent.HasPath || agent.IsStopped || corners.Count == 0)
        {
            return at + (agent.Velocity.Normalized * distance);
        }

        var next = agent.SteeringTarget;
        var i = 0;
        while (i < corners.Count && corners[i] != next)
        {
            i++;
        }

        for (; i < corners.Count && distance > 0f; i++)
        {
            var leg = corners[i] - at;
            var length = leg.Length;
            if (length >= distance)
            {
                return at + (leg / length * distance);
            }

            distance -= length;
            at = corners[i];
        }

        return at;
    }

    private Transform? Carrier => on is { IsDestroyed: false } surface ? surface.Transform : null;
}
