namespace Marrowby.Engine;

/// <summary>
/// Local position, rotation and scale for each bound bone, with a mark of which values a motion wrote.
/// Poses are reused buffers owned by one animator.
/// </summary>
internal sealed class Pose
{
    public const byte PositionChannel = 1;
    public const byte RotationChannel = 2;
    public const byte ScaleChannel = 4;

    public Vector3[] Positions { get; private set; } = [];

    public Quaternion[] Rotations { get; private set; } = [];

    public Vector3[] Scales { get; private set; } = [];

    public byte[] Written { get; private set; } = [];

    public int Count { get; private set; }

    /// <summary>Component-wise a / b, leaving a component alone where b is zero.</summary>
    public static Vector3 Ratio(Vector3 a, Vector3 b)
        => new(b.x != 0f ? a.x / b.x : a.x, b.y != 0f ? a.y / b.y : a.y, b.z != 0f ? a.z / b.z : a.z);

    public void Resize(int count)
    {
        if (Positions.Length < count)
        {
            // Grows keeping what it holds, so a rest pose can gain bones one by one.
            var size = Math.Max(count, Positions.Length * 2);
            var positions = Positions;
            var rotations = Rotations;
            var scales = Scales;
            var written = Written;
            Array.Resize(ref positions, size);
            Array.Resize(ref rotations, size);
            Array.Resize(ref scales, size);
            Array.Resize(ref written, size);
            Positions = positions;
            Rotations = rotations;
            Scales = scales;
            Written = written;
        }
        Count = count;
    }

    public void SetPosition(int bone, Vector3 value)
    {
        Positions[bone] = value;
        Written[bone] |= PositionChannel;
    }

    public void SetRotation(int bone, Quaternion value)
    {
        Rotations[bone] = value;
        Written[bone] |= RotationChannel;
    }

    public void SetScale(int bone, Vector3 value)
    {
        Scales[bone] = value;
        Written[bone] |= ScaleChannel;
    }

    /// <summary>Takes the other pose's values and marks as written.</summary>
    public void CopyFrom(Pose other)
    {
        Resize(other.Count);
        // Typed spans: a pose is a few dozen bones, where the untyped copy's checks cost more than the copy.
        other.Positions.AsSpan(0, Count).CopyTo(Positions);
        other.Rotations.AsSpan(0, Count).CopyTo(Rotations);
        other.Scales.AsSpan(0, Count).CopyTo(Scales);
        other.Written.AsSpan(0, Count).CopyTo(Written);
    }

    /// <summary>Takes the other pose's values with nothing marked written: the fallback a motion writes over.</summary>
    public void StartFrom(Pose other)
    {
        CopyFrom(other);
        Array.Clear(Written, 0, Count);
    }

    /// <summary>No change at all, the fallback of additive layers.</summary>
    public void StartNeutral(int count)
    {
        Resize(count);
        Array.Fill(Positions, Vector3.Zero, 0, count);
        Array.Fill(Rotations, Quaternion.Identity, 0, count);
        Array.Fill(Scales, Vector3.One, 0, count);
        Array.Clear(Written, 0, count);
    }

    /// <summary>Takes the values the other pose wrote, keeping this pose's elsewhere.</summary>
    public void Overlay(Pose other)
    {
        var count = Math.Min(Count, other.Count);
        for (var i = 0; i < count; i++)
        {
            var written = other.Written[i];
            if ((written & PositionChannel) != 0)
            {
                Positions[i] = other.Positions[i];
            }
            if ((written & RotationChannel) != 0)
            {
                Rotations[i] = other.Rotations[i];
            }
            if ((written & ScaleChannel) != 0)
            {
                Scales[i] = other.Scales[i];
            }
            Written[i] |= written;
        }
    }

    /// <summary>Moves this pose a fraction <paramref name="t"/> of the way to <paramref name="other"/> where either was written.</summary>
    public void BlendTowards(Pose other, float t)
    {
        for (var i = 0; i < Count; i++)
        {
            var written = (byte)(Written[i] | other.Written[i]);
            if (written == 0)
            {
                continue;
            }
            Positions[i] = Vector3.LerpUnclamped(Positions[i], other.Positions[i], t);
            Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], t);
            Scales[i] = Vector3.LerpUnclamped(Scales[i], other.Scales[i], t);
            Written[i] = written;
        }
    }

    /// <summary>Adds a weighted change (as sampled by an additive layer) to this pose where it was written.</summary>
    public void AddWeighted(Pose change, float weight)
    {
        for (var i = 0; i < Count; i++)
        {
            var written = change.Written[i];
            if ((written & PositionChannel) != 0)
            {
                Positions[i] += change.Positions[i] * weight;
            }
            if ((written & RotationChannel) != 0)
            {
                Rotations[i] = Quaternion.Normalize(Rotations[i] * Quaternion.SlerpUnclamped(Quaternion.Identity, change.Rotations[i], weight));
            }
            if ((written & ScaleChannel) != 0)
            {
                Scales[i] = Vector3.Scale(Scales[i], Vector3.LerpUnclamped(Vector3.One, change.Scales[i], weight));
            }
        }
    }
}
