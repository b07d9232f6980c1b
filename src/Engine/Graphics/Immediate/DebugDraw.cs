namespace Marrowby.Engine;

/// <summary>
/// Immediate world-space drawing for debugging: lines, wire boxes, spheres and view volumes, shown for
/// one frame or for a duration in unscaled seconds, and drawn by the renderer over the scene of every
/// camera. Shapes go through <see cref="Matrix"/>, which is identity again at the start of each frame.
/// </summary>
public static class DebugDraw
{
    /// <summary>Segments of a wire circle.</summary>
    public const int CircleSegments = 32;

    private static DebugDrawSystem System => World.Current.GetSystem<DebugDrawSystem>();

    /// <summary>The lines to draw now.</summary>
    public static IReadOnlyList<DebugLine> Lines => System.Lines;

    /// <summary>Transform applied to the shapes drawn next.</summary>
    public static Matrix4x4 Matrix
    {
        get => System.Matrix;
        set => System.Matrix = value;
    }

    /// <summary>A line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float duration = 0f, bool depthTest = true)
        => System.Add(from, to, color, duration, depthTest);

    /// <summary>A line from <paramref name="start"/> along <paramref name="direction"/>, its length included.</summary>
    public static void Ray(Vector3 start, Vector3 direction, Color color, float duration = 0f, bool depthTest = true)
        => Line(start, start + direction, color, duration, depthTest);

    /// <summary>The twelve edges of an axis-aligned box (in the drawing matrix's space).</summary>
    public static void WireCube(Vector3 center, Vector3 size, Color color, float duration = 0f, bool depthTest = true)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            c[i] = center + new Vector3((i & 1) == 0 ? -h.x : h.x, (i & 2) == 0 ? -h.y : h.y, (i & 4) == 0 ? -h.z : h.z);
        }
        for (var i = 0; i < 8; i++)
        {
            // Each corner joins the corners that differ from it in one axis bit above its own.
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    Line(c[i], c[i | bit], color, duration, depthTest);
                }
            }
        }
    }

    /// <summary>Three great circles of a sphere, in the x-y, y-z and z-x planes.</summary>
    public static void WireSphere(Vector3 center, float radius, Color color, float duration = 0f, bool depthTest = true)
    {
        Circle(center, Vector3.Right, Vector3.Up, radius, color, duration, depthTest);
        Circle(center, Vector3.Up, Vector3.Forward, radius, color, duration, depthTest);
        Circle(center, Vector3.Forward, Vector3.Right, radius, color, duration, depthTest);
    }

    /// <summary>A circle spanned by two perpendicular unit axes.</summary>
    public static void Circle(Vector3 center, Vector3 axisA, Vector3 axisB, float radius, Color color, float duration = 0f, bool depthTest = true)
    {
        var previous = center + (axisA * radius);
        for (var i = 1; i <= CircleSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / CircleSegments);
            var next = center + (((axisA * cos) + (axisB * sin)) * radius);
            Line(previous, next, color, duration, depthTest);
            previous = next;
        }
    }

    /// <summary>
    /// A view volume with its apex at <paramref name="center"/>, looking along z: the near and far
    /// rectangles at <paramref name="nearRange"/> and <paramref name="farRange"/> and the four edges joining them.
    /// </summary>
    public static void Frustum(Vector3 center, float fieldOfView, float farRange, float nearRange, float aspect, Color color, float duration = 0f, bool depthTest = true)
    {
        var tan = MathF.Tan(fieldOfView * 0.5f * Maths.Deg2Rad);
        Span<Vector3> near = stackalloc Vector3[4];
        Span<Vector3> far = stackalloc Vector3[4];
        Corners(center, nearRange, tan, aspect, near);
        Corners(center, farRange, tan, aspect, far);
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            Line(near[i], near[j], color, duration, depthTest);
            Line(far[i], far[j], color, duration, depthTest);
            Line(near[i], far[i], color, duration, depthTest);
        }
    }

    private static void Corners(Vector3 apex, float range, float tan, float aspect, Span<Vector3> into)
    {
        var h = range * tan;
        var w = h * aspect;
        into[0] = apex + new Vector3(-w, -h, range);
        into[1] = apex + new Vector3(-w, h, range);
        into[2] = apex + new Vector3(w, h, range);
        into[3] = apex + new Vector3(w, -h, range);
    }
}
