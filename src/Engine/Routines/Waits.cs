namespace Marrowby.Engine;

/// <summary>
/// Waits a routine can yield. A wait object holds only its length, so one instance can be yielded by
/// many routines at once and again later: each routine keeps its own progress. Yielding null waits one frame.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>Game seconds (scaled by the time scale).</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for real seconds, unaffected by the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the next fixed physics step has run.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();

    private WaitFixedStep()
    {
    }
}

/// <summary>Waits until the end of the current frame, after every late hook and before destruction and scene loads.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}

/// <summary>Waits, checking once a frame, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits, checking once a frame, while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A wait of one's own: checked once a frame until <see cref="KeepWaiting"/> turns false.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
