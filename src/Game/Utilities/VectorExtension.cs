using Marrowby.Engine;

/// <summary>
/// Grid, path and angle helpers on the x-z plane of the game (y up). Paths are polylines of points; an
/// empty path gives an empty result, also when asked to close it into a loop.
/// </summary>
public static partial class VectorExtension
{
    public static Vector3 ToPosition(this Vector2Int v) => new(v.x, 0f, v.y);

    public static Vector3 ToPosition(this Vector2Int v, Vector3 scale) => new(v.x * scale.x, 0f, v.y * scale.z);

    /// <summary>The grid cell of a position, each axis truncated toward zero.</summary>
    public static Vector2Int ToCoord(this Vector3 v, Vector3 scale) => new((int)(v.x / scale.x), (int)(v.z / scale.z));

    public static Vector3 ToPosition(this Vector2 v) => new(v.x, 0f, v.y);

    public static Vector3 ToPosition(this Vector2 v, Vector3 scale) => new(v.x * scale.x, 0f, v.y * scale.z);

    public static Vector3 ToPosition(this Vector3 v, Vector3 scale) => new(v.x * scale.x, v.y * scale.y, v.z * scale.z);

    /// <summary>Seconds to travel the polyline at <paramref name="speed"/>.</summary>
    public static float GetDuration(this Vector3[] path, float speed) => Length(path) / speed;

    public static float GetDuration(this List<Vector3> path, float speed) => Length(path) / speed;

    /// <summary>Seconds to reach the first point from <paramref name="start"/> and then travel the polyline; 0 for an empty path.</summary>
    public static float GetDuration(this List<Vector3> path, Vector3 start, float speed)
    {
        if (path.Count == 0)
        {
            return 0f;
        }
        return ((path[0] - start).Length + Length(path)) / speed;
    }

    /// <summary>Every point minus <paramref name="v"/>; a loop repeats the first result at the end.</summary>
    public static Vector3[] GetPointPath(this Vector3[] path, Vector3 v, bool isLoop) => Shift(path, p => p - v, isLoop);

    /// <summary>Every point taken from <paramref name="t"/>'s local space into the world; a loop repeats the first.</summary>
    public static Vector3[] GetTransformPath(this Vector3[] path, Transform t, bool isLoop) => Shift(path, t.TransformPoint, isLoop);

    /// <summary>Every point plus <paramref name="v"/>; a loop repeats the first.</summary>
    public static Vector3[] GetTransformPath(this Vector3[] path, Vector3 v, bool isLoop) => Shift(path, p => p + v, isLoop);

    public static List<Vector3> GetTransformPath(this List<Vector3> path, Vector3 v, bool isLoop) => [.. Shift([.. path], p => p + v, isLoop)];

    private static Vector3[] Shift(Vector3[] path, Func<Vector3, Vector3> map, bool isLoop)
    {
        if (path.Length == 0)
        {
            return [];
        }
        var result = new Vector3[path.Length + (isLoop ? 1 : 0)];
        for (var i = 0; i < path.Length; i++)
        {
            result[i] = map(path[i]);
        }
        if (isLoop)
        {
            result[^1] = result[0];
        }
        return result;
    }

    private static float Length(IReadOnlyList<Vector3> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            total += (path[i] - path[i - 1]).Length;
        }
        return total;
    }
}
