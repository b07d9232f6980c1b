namespace Marrowby.Engine;

/// <summary>What one track of a clip drives on its bone.</summary>
internal enum ClipChannel
{
    Position,
    Rotation,
    EulerRotation,
    Scale,
}

/// <summary>
/// Keys of one bone property, sampled by linear interpolation (spherical for rotations). Before the
/// first key the first value holds, after the last key the last.
/// </summary>
internal sealed class ClipTrack
{
    private readonly float[] _times;
    private readonly Vector3[] _vectors;
    private readonly Quaternion[] _rotations;

    private ClipTrack(string path, ClipChannel channel, float[] times, Vector3[] vectors, Quaternion[] rotations)
    {
        Path = path;
        Channel = channel;
        _times = times;
        _vectors = vectors;
        _rotations = rotations;
    }

    public string Path { get; }

    public ClipChannel Channel { get; }

    public float LastTime => _times.Length == 0 ? 0f : _times[^1];

    public static ClipTrack OfVectors(string path, ClipChannel channel, (float Time, Vector3 Value)[] keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        return new ClipTrack(path, channel, [.. sorted.Select(k => k.Time)], [.. sorted.Select(k => k.Value)], []);
    }

    public static ClipTrack OfRotations(string path, (float Time, Quaternion Value)[] keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        return new ClipTrack(path, ClipChannel.Rotation, [.. sorted.Select(k => k.Time)], [], [.. sorted.Select(k => Quaternion.Normalize(k.Value))]);
    }

    /// <summary>The rotation at <paramref name="time"/>, for rotation and Euler tracks.</summary>
    public Quaternion SampleRotation(float time)
    {
        if (Channel == ClipChannel.EulerRotation)
        {
            // Euler keys interpolate per angle, so a key pair may turn more than half a circle.
            return Quaternion.Euler(SampleVector(time));
        }
        var (index, t) = Locate(time);
        return t <= 0f ? _rotations[index] : Quaternion.Slerp(_rotations[index], _rotations[index + 1], t);
    }

    public Vector3 SampleVector(float time)
    {
        var (index, t) = Locate(time);
        return t <= 0f ? _vectors[index] : Vector3.LerpUnclamped(_vectors[index], _vectors[index + 1], t);
    }

    /// <summary>The key before <paramref name="time"/> and how far it is towards the next one.</summary>
    private (int Index, float T) Locate(float time)
    {
        var last = _times.Length - 1;
        if (last <= 0 || time <= _times[0])
        {
            return (0, 0f);
        }
        if (time >= _times[last])
        {
            return (last, 0f);
        }
        var i = Array.BinarySearch(_times, time);
        if (i >= 0)
        {
            return (i, 0f);
        }
        var next = ~i;
        var before = next - 1;
        var span = _times[next] - _times[before];
        return (before, span > 0f ? (time - _times[before]) / span : 0f);
    }
}
