namespace Marrowby.Engine;

/// <summary>The current world's time, for code that reads it as a static the way gameplay code does.</summary>
public static class GameTime
{
    private static TimeState State => World.Current.Time;

    /// <inheritdoc cref="TimeState.Delta"/>
    public static float Delta => State.Delta;

    /// <inheritdoc cref="TimeState.UnscaledDelta"/>
    public static float UnscaledDelta => State.UnscaledDelta;

    /// <inheritdoc cref="TimeState.FixedDelta"/>
    public static float FixedDelta
    {
        get => State.FixedDelta;
        set => State.FixedDelta = value;
    }

    /// <inheritdoc cref="TimeState.Scale"/>
    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    /// <inheritdoc cref="TimeState.Time"/>
    public static float Time => State.Time;

    /// <inheritdoc cref="TimeState.UnscaledTime"/>
    public static float UnscaledTime => State.UnscaledTime;

    /// <inheritdoc cref="TimeState.RealtimeSinceStartup"/>
    public static float RealtimeSinceStartup => State.RealtimeSinceStartup;

    /// <inheritdoc cref="TimeState.FixedTime"/>
    public static float FixedTime => State.FixedTime;

    /// <inheritdoc cref="TimeState.FrameCount"/>
    public static int FrameCount => State.FrameCount;

    /// <inheritdoc cref="TimeState.InFixedStep"/>
    public static bool InFixedStep => State.InFixedStep;

    /// <inheritdoc cref="TimeState.TargetFrameRate"/>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }
}
