using Marrowby.Engine;

namespace Tessel;

/// <summary>Debug drawing helpers: hatched rectangles, ringed arrows and a scoped drawing matrix.</summary>
public static class GizmosUtils
{
    /// <summary>Draws a rectangle's edges and its diagonal hatching at depth 0.</summary>
    public static void DrawCrossedRect(Vector2 from, Vector2 to, float spacing = 5f, float offset = 0f)
    {
        foreach (var (start, end) in DrawingGenerator.GenerateCrossedRectLines(from, to, spacing, offset))
        {
            DebugDraw.Line(start, end, Color.White);
        }
    }

    /// <summary>Flat rings along the arrow, the largest at <paramref name="from"/>, shrinking toward the tip.</summary>
    public static void DrawArrow(Vector3 from, Vector3 to, float size, int rings)
    {
        if (rings <= 0)
        {
            return;
        }
        var d = to - from;
        var length = d.Length;
        var arrow = DebugDraw.Matrix * Matrix4x4.TRS(to, Quaternion.FromToRotation(Vector3.Up, d), Vector3.One);
        using var whole = new Matrix(arrow);
        for (var i = 0; i < rings; i++)
        {
            // One ring sits halfway along the arrow; several spread from the tail toward the tip.
            var f = rings == 1 ? -0.5f : i / (float)rings - 1f;
            using var ring = new Matrix(arrow * Matrix4x4.TRS(new Vector3(0f, f * length, 0f), Quaternion.Identity, new Vector3(1f, 0f, 1f)));
            DebugDraw.WireSphere(Vector3.Zero, (1f - i / (float)rings) * size, Color.White);
        }
    }

    /// <summary>Makes a drawing matrix current until disposed, then restores the previous one.</summary>
    public sealed class Matrix : IDisposable
    {
        private readonly Matrix4x4 oldMT;

        public Matrix(Matrix4x4 mt)
        {
            oldMT = DebugDraw.Matrix;
            DebugDraw.Matrix = mt;
        }

        public void Dispose() => DebugDraw.Matrix = oldMT;
    }
}
