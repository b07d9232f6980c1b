using Marrowby.Engine;

public partial class PlayerThrow
{
    /// <summary>Metres the crosshair's ray looks out to; a throw at nothing is aimed at its far end.</summary>
    public const float AimReach = 60f;

    /// <summary>Seconds between the points of a throw's flight that are looked along for what it would meet first.</summary>
    private const float FlightStep = 0.05f;

    /// <summary>Metres short of the aimed point within which a throw counts as getting there.</summary>
    private const float ArrivalSlack = 0.3f;

    /// <summary>
    /// The point under the crosshair and what it lies on: the first solid thing the camera's ray through it meets that
    /// the prop in hand could touch, leaving out the player; the ray's far end, on nothing, when it meets nothing.
    /// Unseen limits that props fly through, and props in flight, are looked past. Null without a camera.
    /// </summary>
    public AimMark? AimPoint()
    {
        var camera = playerCamera ?? Camera.Main;
        if (camera is null)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(CrosshairOnScreen());
        RaycastHit? nearest = null;
        foreach (var hit in Physics.RaycastAll(ray.Origin, ray.Direction, AimReach, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            if (hit.Collider.Transform.IsChildOf(Transform) || (currentThrowable is { } held && !held.CanMeet(hit.Collider)) || InFlight(hit.Collider))
            {
                continue;
            }

            if (nearest is null || hit.Distance < nearest.Value.Distance)
            {
                nearest = hit;
            }
        }

        return nearest is { } met ? new AimMark(met.Point, met.Normal, met.Collider) : new AimMark(ray.GetPoint(AimReach));
    }

    /// <summary>Whether <paramref name="collider"/> is a prop in flight: one passing through the view is looked past, not aimed at.</summary>
    public static bool InFlight(Collider collider) => collider.GetComponentInParent<ThrowableObject>() is { IsThrown: true };

    /// <summary>Where the crosshair stands on screen, in pixels; the screen's centre when the HUD shows none.</summary>
    public static Vector3 CrosshairOnScreen()
    {
        if (UIManager.Instance?.uiHomeAloneMain?.crosshair is { } mark && mark.SceneObject.ActiveInHierarchy && mark.Transform is RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            return new Vector3(centre.x, centre.y, 0f);
        }

        return new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
    }

    /// <summary>
    /// Where the throw starts and the impulse that sends <paramref name="prop"/> from there with at most
    /// <paramref name="strength"/> onto <paramref name="aimed"/>: from the hand, unless on the way there the prop would
    /// meet something the crosshair looked past (the edge of a doorway beside the hand) and from the thrower's middle
    /// it would not, or would come nearer.
    /// </summary>
    private static (Vector3 From, Vector3 Impulse, float Short) LaunchOnto(ThrowableObject prop, AimMark aimed, float strength)
    {
        var mass = prop.rb is { Mass: > 0f } body ? body.Mass : 1f;
        var best = (From: prop.LaunchPosition, Velocity: Vector3.Zero, Short: float.PositiveInfinity);
        foreach (var from in (ReadOnlySpan<Vector3>)[prop.LaunchPosition, prop.MiddleLaunchPosition])
        {
            var velocity = VelocityOnto(prop, from, aimed, strength / mass);
            var shortBy = ShortOf(prop, from, velocity, aimed);
            if (shortBy < best.Short - ArrivalSlack)
            {
                best = (from, velocity, shortBy);
            }

            if (best.Short <= ArrivalSlack)
            {
                break;
            }
        }

        return (best.From, best.Velocity * mass, best.Short);
    }

    /// <summary>
    /// Whether the prop in hand, thrown now with the charge so far, would get to <paramref name="aimed"/> before it meets
    /// anything else; false with nothing in hand.
    /// </summary>
    public bool WouldReach(AimMark aimed) => currentThrowable is { IsDestroyed: false } prop && LaunchOnto(prop, aimed, Strength).Short <= ArrivalSlack;

    /// <summary>
    /// The velocity that sends <paramref name="prop"/> from <paramref name="from"/> at most <paramref name="speed"/> onto
    /// <paramref name="aimed"/> as it is now, led to where it will be by then, so that the prop's side rather than its
    /// centre meets the point.
    /// </summary>
    private static Vector3 VelocityOnto(ThrowableObject prop, Vector3 from, AimMark aimed, float speed)
        => ThrowArc.Launch(from, seconds => aimed.After(seconds) + Side(prop, aimed), speed, -Physics.Gravity.y);

    private static Vector3 Side(ThrowableObject prop, AimMark aimed) => aimed.Normal * prop.BallRadius;

    /// <summary>
    /// Metres short of the aimed point at which the prop's ball, flying from <paramref name="from"/> at
    /// <paramref name="velocity"/>, first meets something that is not what was aimed at, nor someone it would hit; 0 when
    /// it gets there.
    /// </summary>
    private static float ShortOf(ThrowableObject prop, Vector3 from, Vector3 velocity, AimMark aimed)
    {
        var to = aimed.Now + Side(prop, aimed);
        var arrival = ThrowArc.FlightTime(from, to, velocity);
        to = aimed.After(arrival) + Side(prop, aimed);
        var radius = prop.BallRadius;
        var last = from;
        for (var t = FlightStep; ; t += FlightStep)
        {
            var time = MathF.Min(t, arrival);
            var next = from + (velocity * time) + (0.5f * time * time * Physics.Gravity);
            var step = next - last;
            if (step.Length > 1e-4f)
            {
                foreach (var hit in Physics.SphereCastAll(last, radius, step.Normalized, step.Length, Physics.AllLayers, QueryTriggerInteraction.Ignore))
                {
                    if (hit.Collider != aimed.On && prop.InTheWay(hit.Collider) && hit.Collider.GetComponentInParent<IDamageable>() is null)
                    {
                        return Vector3.Distance(hit.Distance > 0f ? hit.Point : last, to);
                    }
                }
            }

            if (time >= arrival)
            {
                return 0f;
            }

            last = next;
        }
    }
}
