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

    /// <summary>The least speed along each obstacle's normal that a walk out of a wedge may have: its gap closed within the frame at most.</summary>
    private readonly float[] slideLimits = new float[8];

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
        for (int pass = 0; pass < SlidePasses; pass++)
        {
            for (int i = 0; i < normals; i++)
            {
                flat = SlideOff(flat, slideNormals[i]);
            }
        }

        for (int i = 0; i < normals; i++)
        {
            if (Vector3.Dot(flat, slideNormals[i]) < -PressTolerance)
            {
                // Still pressing into one of them after both passes: maybe wedged in a corner, where no way along is
                // left; but maybe only beside an edge the step would not reach, such as a flap beside a narrow way.
                flat = NearestFreeWalk(wanted, normals, dt);
                break;
            }
        }

        return new Vector3(flat.x, walk.y, flat.z);
    }

    /// <summary>
    /// The flat walk nearest <paramref name="wanted"/> that heads into nothing the body touches and closes the gap to
    /// nothing else within the frame: <paramref name="wanted"/> itself, its projection onto one obstacle's limit, or
    /// a corner of two limits, whichever keeps to all of them; at worst standing still, which always does.
    /// </summary>
    private Vector3 NearestFreeWalk(Vector3 wanted, int normals, float dt)
    {
        for (int i = 0; i < normals; i++)
        {
            slideLimits[i] = slideGaps[i] <= 0f || dt <= 0f ? 0f : -slideGaps[i] / dt;
        }

        var best = Vector3.Zero;
        float bestMiss = wanted.LengthSquared;
        void Consider(Vector3 walk)
        {
            float miss = (walk - wanted).LengthSquared;
            if (miss < bestMiss && KeepsToLimits(walk, normals))
            {
                (best, bestMiss) = (walk, miss);
            }
        }

        Consider(wanted);
        for (int i = 0; i < normals; i++)
        {
            var n = slideNormals[i];
            Consider(wanted + (n * (slideLimits[i] - Vector3.Dot(wanted, n))));
            for (int j = i + 1; j < normals; j++)
            {
                var m = slideNormals[j];
                float det = (n.x * m.z) - (n.z * m.x);
                if (MathF.Abs(det) > 1e-4f)
                {
                    Consider(new Vector3(
                        ((slideLimits[i] * m.z) - (slideLimits[j] * n.z)) / det,
                        0f,
                        ((n.x * slideLimits[j]) - (m.x * slideLimits[i])) / det));
                }
            }
        }

        return best;
    }

    private bool KeepsToLimits(Vector3 walk, int normals)
    {
        for (int i = 0; i < normals; i++)
        {
            if (Vector3.Dot(walk, slideNormals[i]) < slideLimits[i] - PressTolerance)
            {
                return false;
            }
        }

        return true;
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
