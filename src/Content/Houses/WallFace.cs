using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// One face of a wall run, seen from the side that <paramref name="Side"/> points to (+1 toward larger x or z),
/// on which flat dressing is laid: positions go along the wall, up from the storey's floor, and out from the
/// wall's centre line.
/// </summary>
internal readonly record struct WallFace(bool AlongX, float Line, int Side, float FloorY)
{
    /// <summary>
    /// Adds a box to <paramref name="mesh"/> from <paramref name="a"/> to <paramref name="b"/> along the wall,
    /// <paramref name="bottom"/> to <paramref name="top"/> up, and <paramref name="near"/> to <paramref name="far"/> out.
    /// </summary>
    public void Box(MeshBuilder mesh, float a, float b, float bottom, float top, float near, float far, Color color)
    {
        if (b - a < 0.005f || top - bottom < 0.005f)
        {
            return;
        }

        var along = (a + b) / 2f;
        var across = Line + (Side * (near + far) / 2f);
        var y = FloorY + ((bottom + top) / 2f);
        var center = AlongX ? new Vector3(along, y, across) : new Vector3(across, y, along);
        var size = AlongX ? new Vector3(b - a, top - bottom, far - near) : new Vector3(far - near, top - bottom, b - a);
        mesh.Color = color;
        mesh.AddBox(center, size);
    }

    /// <summary>
    /// Adds the parts of the box that no opening cuts into: full height between openings, and below and above
    /// each opening within its width.
    /// </summary>
    public void Around(MeshBuilder mesh, float a, float b, float bottom, float top, float near, float far, Color color, IReadOnlyList<Opening> openings)
    {
        var start = a;
        foreach (var o in openings)
        {
            var (oa, ob) = (MathF.Max(a, o.From), MathF.Min(b, o.To));
            if (ob <= oa || o.Top <= bottom || o.Bottom >= top)
            {
                continue;
            }

            Box(mesh, start, oa, bottom, top, near, far, color);
            Box(mesh, oa, ob, bottom, MathF.Min(top, o.Bottom), near, far, color);
            Box(mesh, oa, ob, MathF.Max(bottom, o.Top), top, near, far, color);
            start = ob;
        }

        Box(mesh, start, b, bottom, top, near, far, color);
    }
}
