/*
 * Interpolates rotations for tweens, by slerp between two quaternions or by scaling Euler angles,
 * as the mode selects.
 */
namespace Marrowby.Engine;

/// <summary>Rotations by a mode; the end is kept as Euler angles, since 360 and 0 differ for some modes.</summary>
internal sealed class RotationValue(RotateMode mode, Vector3 endEuler) : TweenValue<Quaternion>
{
    /// <summary>
    /// One instance can be shared: it holds no changing state, and Fast never reads the zero
    /// angles.
    /// </summary>
    public static readonly RotationValue Shortest = new(RotateMode.Fast, Vector3.Zero);

    public RotateMode Mode { get; } = mode;

    public Vector3 EndEuler { get; } = endEuler;

    public override Quaternion Lerp(Quaternion start, Quaternion end, float t) => Lerp(start, end, t, relative: false);

    /// <summary>
    /// Only the last arm reads end; the others scale EndEuler before building a quaternion, so 360
    /// stays a full turn. From yaw 10 to 360 at t 0.5, absolute gives 185, relative 190.
    /// </summary>
    public override Quaternion Lerp(Quaternion start, Quaternion end, float t, bool relative) => Mode switch
    {
        RotateMode.FastBeyond360 when relative => Quaternion.Euler(start.EulerAngles + EndEuler * t),
        RotateMode.FastBeyond360 => Quaternion.Euler(Vector3.LerpUnclamped(start.EulerAngles, EndEuler, t)),
        RotateMode.LocalAxisAdd => start * Quaternion.Euler(EndEuler * t),
        RotateMode.WorldAxisAdd => Quaternion.Euler(EndEuler * t) * start,
        _ => Quaternion.SlerpUnclamped(start, end, t),
    };

    /// <summary>
    /// Order matters: change on the left turns about the world axes, as in WorldAxisAdd.
    /// </summary>
    public override Quaternion Add(Quaternion value, Quaternion change) => change * value;
}
