using Marrowby.Engine;

public partial class PlayerMove
{
    /// <summary>
    /// Metres beyond this frame's step within which an obstacle already counts as touched, so that the walk turns
    /// along it before the body presses into it and the contact's friction holds the body still.
    /// </summary>
    private const float SlideSkin = 0.05f;

    /// <summary>
    /// Most of a frame's step, metres, that the walk looks ahead for obstacles: on a slow frame the step is long, and
    /// anything farther than this is met by the body first and slid along on the next frame.
    /// </summary>
    private const float SlideLookAhead = 0.1f;

    /// <summary>Height above the soles below which an obstacle's nearest point counts as under the player, not beside it.</summary>
    private const float UnderfootMargin = 0.02f;

    /// <summary>Passes over the touched obstacles: a second one settles a corner between two of them.</summary>
    private const int SlidePasses = 2;

    /// <summary>Heights along the capsule's axis, from its lower to its upper end, at which an obstacle's nearest point is sought.</summary>
    private static readonly float[] SlideSamples = [0f, 0.5f, 1f];

    /// <summary>Least speed, metres a second, into a surface that counts as pressing into it.</summary>
    private const float PressTolerance = 1e-3f;

    private readonly Vector3[] slideNormals = new Vector3[8];

    /// <summary>Metres between the capsule and each obstacle of <see cref="slideNormals"/>; zero or less once touched.</summary>
    private readonly float[] slideGaps = new float[8];

    /// <summary>
    /// Turns this frame's walking velocity along every wall, door or piece of furniture the body touches or is about to
    /// touch, so that a push past an obstacle slides along it and only the share pointing into it is lost. A push
    /// into an inner corner, or straight into a face, stops the walk as it did before.
    /// </summary>
    private Vector3 SlideAlongObstacles(Vector3 walk, float dt)
    {
        var flat = new Vector3(walk.x, 0f, walk.z);
        if (collider is null || flat.IsZero)
        {
            return walk;
        }

        var (lower, upper, radius) = CapsuleEnds(collider);
        float reach = MathF.Min(flat.Length * dt, SlideLookAhead) + SlideSkin;
        int found = Physics.OverlapCapsuleNonAlloc(lower, upper, radius + reach, probeHits, forwardLayer, QueryTriggerInteraction.Ignore);
        int normals = 0;
        for (int i = 0; i < found && normals < slideNormals.Length; i++)
        {
            if (AwayFrom(probeHits[i], lower, upper, lower.y - radius) is { } away)
            {
                slideNormals[normals] = away.Normal;
                slideGaps[normals++] = away.Distance - radius;
            }
        }

        var wanted = flat;
        flat = SlideOffEach(wanted, normals, ~0);
        if (PressesInto(flat, normals, dt, anyGap: true) != 0)
        {
            // Still pressing into one of them after both passes: wedged in a corner, where no way along is left. Unless
            // the one pressed into is not yet touched and lies off the way: a flap beside a narrow way that a body
            // walking straight along it never reaches. So the walk slides along only what it reaches this frame, and
            // stops only when that way, too, runs into something within the frame.
            flat = SlideOffEach(wanted, normals, PressesInto(wanted, normals, dt, anyGap: false));
            if (PressesInto(flat, normals, dt, anyGap: false) != 0)
            {
                flat = Vector3.Zero;
            }
        }

        return new Vector3(flat.x, walk.y, flat.z);
    }

    /// <summary>The flat walk after both passes over the obstacles whose bits are set in <paramref name="mask"/>.</summary>
    private Vector3 SlideOffEach(Vector3 flat, int normals, int mask)
    {
        for (int pass = 0; pass < SlidePasses; pass++)
        {
            for (int i = 0; i < normals; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    flat = SlideOff(flat, slideNormals[i]);
                }
            }
        }

        return flat;
    }

    /// <summary>
    /// The bits of the obstacles that <paramref name="flat"/> presses into: any it heads into when
    /// <paramref name="anyGap"/> is set, else those touched or whose gap this frame's step would close.
    /// </summary>
    private int PressesInto(Vector3 flat, int normals, float dt, bool anyGap)
    {
        int pressed = 0;
        for (int i = 0; i < normals; i++)
        {
            float into = Vector3.Dot(flat, slideNormals[i]);
            if (into < -PressTolerance && (anyGap || slideGaps[i] <= 0f || -into * dt > slideGaps[i]))
            {
                pressed |= 1 << i;
            }
        }

        return pressed;
    }

    /// <summary>The velocity without its share into a surface whose flat normal is <paramref name="normal"/>.</summary>
    private static Vector3 SlideOff(Vector3 velocity, Vector3 normal)
    {
        float into = Vector3.Dot(velocity, normal);
        return into < 0f ? velocity - (normal * into) : velocity;
    }

    /// <summary>
    /// The flat way from the obstacle's nearest point to the capsule's axis and the distance between them, or nothing
    /// when the axis is inside it, the obstacle lies straight above, or its nearest point is no higher than
    /// <paramref name="feet"/>: a wall of the storey below reaches up to the floor the player walks on, and is no
    /// obstacle to it.
    /// </summary>
    private static (Vector3 Normal, float Distance)? AwayFrom(Collider obstacle, Vector3 lower, Vector3 upper, float feet)
    {
        var best = Vector3.Zero;
        var bestPoint = Vector3.Zero;
        float nearest = float.PositiveInfinity;
        foreach (float t in SlideSamples)
        {
            var onAxis = Vector3.Lerp(lower, upper, t);
            var point = obstacle.ClosestPoint(onAxis);
            var away = onAxis - point;
            float distance = away.Length;
            if (distance < nearest)
            {
                nearest = distance;
                best = away;
                bestPoint = point;
            }
        }

        var flat = new Vector3(best.x, 0f, best.z);
        return flat.Length > 1e-4f && bestPoint.y > feet + UnderfootMargin ? (flat.Normalized, nearest) : null;
    }

    /// <summary>The world centres of the capsule's round ends and its radius, at the body's physics pose.</summary>
    private (Vector3 Lower, Vector3 Upper, float Radius) CapsuleEnds(CapsuleCollider capsule)
    {
        var centre = Body!.Position + capsule.Center;
        float half = MathF.Max(0f, (capsule.Height / 2f) - capsule.Radius);
        return (centre - new Vector3(0f, half, 0f), centre + new Vector3(0f, half, 0f), capsule.Radius);
    }
}
