using Marrowby.Engine;

/// <summary>
/// The launch of a thrown prop: a velocity whose fall under gravity passes through the aimed point, on the flatter of
/// the two arcs that do; out of reach, the farthest-carrying launch toward it. A near point is not thrown at with the
/// whole strength, which would drive the prop hard into what it lands on, but at a little above the least speed that
/// reaches it. A point that moves is led: the throw goes where it will be when the prop gets there.
/// </summary>
public static class ThrowArc
{
    /// <summary>Times the least speed that reaches the point that a throw at it takes at most.</summary>
    private const float Headroom = 1.5f;

    /// <summary>Horizontal metres below which the aim counts as straight up or down.</summary>
    private const float Overhead = 1e-3f;

    /// <summary>
    /// Rounds of leading a moving point, each aiming where it will be after the last round's flight. A prop is several
    /// times faster than anyone walks, so each round takes most of what is left off the error: four leave millimetres.
    /// </summary>
    private const int LeadRounds = 4;

    /// <summary>
    /// Velocity from <paramref name="from"/> of at most <paramref name="speed"/> metres a second that falls through
    /// <paramref name="to"/> under <paramref name="gravity"/> (metres a second squared, downward).
    /// </summary>
    public static Vector3 Launch(Vector3 from, Vector3 to, float speed, float gravity)
    {
        var offset = to - from;
        if (speed <= 0f || offset.IsZero)
        {
            return Vector3.Zero;
        }

        var flat = new Vector3(offset.x, 0f, offset.z);
        var across = flat.Length;
        if (across < Overhead || gravity <= 0f)
        {
            return offset.Normalized * speed;
        }

        var heading = flat / across;
        var rise = offset.y;
        speed = MathF.Min(speed, MathF.Sqrt(gravity * (rise + offset.Length)) * Headroom);
        var v2 = speed * speed;
        var room = (v2 * v2) - (gravity * ((gravity * across * across) + (2f * rise * v2)));
        // Out of reach: the launch that carries farthest toward the point, halfway between the line to it and straight up.
        var elevation = room < 0f
            ? (MathF.PI / 4f) + (0.5f * MathF.Atan2(rise, across))
            : MathF.Atan((v2 - MathF.Sqrt(room)) / (gravity * across));
        return ((heading * MathF.Cos(elevation)) + (Vector3.Up * MathF.Sin(elevation))) * speed;
    }

    /// <summary>
    /// As <see cref="Launch(Vector3, Vector3, float, float)"/>, onto a point that stands at <paramref name="after"/>
    /// of a number of seconds from now: aimed where it will be when the prop gets there.
    /// </summary>
    public static Vector3 Launch(Vector3 from, Func<float, Vector3> after, float speed, float gravity)
    {
        var to = after(0f);
        var launch = Launch(from, to, speed, gravity);
        var ahead = to;
        for (var round = 0; round < LeadRounds; round++)
        {
            ahead = after(FlightTime(from, ahead, launch));
            launch = Launch(from, ahead, speed, gravity);
        }

        return launch;
    }

    /// <summary>
    /// Seconds a prop launched from <paramref name="from"/> at <paramref name="launch"/> takes to come level with
    /// <paramref name="to"/>: across the ground at its steady sideways speed, or straight along the line when it goes
    /// up or down; 0 for a prop that does not move.
    /// </summary>
    public static float FlightTime(Vector3 from, Vector3 to, Vector3 launch)
    {
        var offset = to - from;
        var across = new Vector3(offset.x, 0f, offset.z).Length;
        var sideways = new Vector3(launch.x, 0f, launch.z).Length;
        if (across >= Overhead && sideways > 0f)
        {
            return across / sideways;
        }

        var speed = launch.Length;
        return speed > 0f ? offset.Length / speed : 0f;
    }
}
