using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Moves back and forth between its place and an offset, by speed or by time.</summary>
public class Mover : AContinuousAnim
{
    /// <summary>How the back-and-forth is timed.</summary>
    public enum TimeMode
    {
        /// <summary>At <see cref="speed"/> units per second.</summary>
        SpeedBased = 0,

        /// <summary>One way in <see cref="time"/> seconds.</summary>
        TimeBased = 1,
    }

    /// <summary>In which space the speed is measured.</summary>
    public enum SpeedSpace
    {
        /// <summary>Local units.</summary>
        Local = 0,

        /// <summary>World units.</summary>
        World = 1,
    }

    /// <summary>The far end, relative to the local position.</summary>
    public Vector3 targetOffset = Vector3.Up;

    /// <summary>How the motion is timed.</summary>
    public TimeMode timeMode = TimeMode.SpeedBased;

    /// <summary>Space of the speed.</summary>
    public SpeedSpace speedSpace = SpeedSpace.World;

    /// <summary>Units per second.</summary>
    public float speed = 4f;

    /// <summary>Seconds one way.</summary>
    public float time = 1f;

    /// <summary>Local position at begin.</summary>
    public Vector3 cachedPos;

    private float _t;

    /// <summary>The far end in world space.</summary>
    public Vector3 TargetWorldPos
    {
        get
        {
            var local = trans.LocalPosition + targetOffset;
            return trans.Parent is { } p ? p.TransformPoint(local) : local;
        }

        set
        {
            var local = trans.Parent is { } p ? p.InverseTransformPoint(value) : value;
            targetOffset = local - trans.LocalPosition;
        }
    }

    /// <inheritdoc/>
    public override void Begin()
    {
        cachedPos = trans.LocalPosition;
        _t = 0f;
    }

    /// <inheritdoc/>
    public override void Revert()
    {
        trans.LocalPosition = cachedPos;
        _t = 0f;
    }

    /// <inheritdoc/>
    public override void DoAnim()
    {
        _t += deltaTime * speedScale;
        float r;
        if (timeMode == TimeMode.TimeBased)
        {
            r = time == 0f ? 0f : Maths.PingPong(_t, time) / time;
        }
        else
        {
            var length = (speedSpace == SpeedSpace.World ? trans.TransformVector(targetOffset) : targetOffset).Length;
            r = length == 0f ? 0f : Maths.PingPong(_t * speed, length) / length;
        }

        trans.LocalPosition = cachedPos + targetOffset * easeCurve.Evaluate(r);
    }
}
