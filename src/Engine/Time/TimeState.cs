namespace Marrowby.Engine;

/// <summary>One world's clocks: scaled game time, unscaled real time and the fixed physics step.</summary>
public sealed class TimeState
{
    private float _fixedDelta = 0.02f;
    private float _scale = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step while fixed steps run).</summary>
    public float Delta => InFixedStep ? FixedDelta : FrameDelta;

    /// <summary>Scaled seconds of this frame, whatever phase is running.</summary>
    public float FrameDelta { get; internal set; }

    /// <summary>Real seconds of this frame, unaffected by <see cref="Scale"/>.</summary>
    public float UnscaledDelta { get; internal set; }

    /// <summary>Length of one physics step in game seconds; 0 stops fixed steps.</summary>
    public float FixedDelta
    {
        get => _fixedDelta;
        set => _fixedDelta = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    /// <summary>How fast game time runs against real time; 0 pauses it and stops fixed steps.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    /// <summary>A frame longer than this (real seconds) is cut to it, so a stall does not fling objects.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    /// <summary>Most fixed steps one frame may run to catch up; the rest of the backlog is dropped.</summary>
    public int MaximumStepsPerFrame { get; set; } = 8;

    /// <summary>Scaled seconds since the world started (at the start of this frame, or of this fixed step).</summary>
    public float Time => InFixedStep ? (float)FixedTimeDouble : (float)TimeDouble;

    public double TimeDouble { get; internal set; }

    /// <summary>Game time at the last fixed step.</summary>
    public float FixedTime => (float)FixedTimeDouble;

    public double FixedTimeDouble { get; internal set; }

    /// <summary>Unscaled seconds since the world started, as of this frame.</summary>
    public float UnscaledTime => (float)UnscaledTimeDouble;

    public double UnscaledTimeDouble { get; internal set; }

    /// <summary>Real seconds since start-up read from the clock now, even mid-frame.</summary>
    public float RealtimeSinceStartup => (float)(Clock.Seconds - StartSeconds);

    /// <summary>Frames completed so far; counts on at scale 0.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>True while fixed-step hooks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>How far drawing lies between the last fixed step and the next, from 0 to 1.</summary>
    public float FixedAlpha { get; internal set; }

    /// <summary>The frame rate the host aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal IClock Clock { get; set; } = new ManualClock();

    internal double StartSeconds { get; set; }

    internal double Accumulator { get; set; }
}
