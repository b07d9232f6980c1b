/*
 * Times the gap between two moments by writing to a store shared by the instances of a world. An
 * instance's lifecycle callbacks go through At, which calls Work when the stage is among those
 * chosen in monoStage. Work then either records the current time and label under the mode, or,
 * with end set, logs the elapsed milliseconds and removes the record. Because the record is
 * static, the starting object may be gone by the time another one ends the timing.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Logs how long passes between a start instance's stage and an end instance's stage, even across scenes.</summary>
public sealed class DurationDebugger : Component, IApplicationPauseListener
{
    private const string Prefix = "DurationDebugger";

    private static readonly WorldLocal<Dictionary<Mode, long>> Started = new(static () => []);
    private static readonly WorldLocal<Dictionary<Mode, string?>> Latest = new(static () => []);

    public Mode mode = Mode.Load;
    public bool end;
    public string? startLabel;
    public LifecycleStage monoStage = LifecycleStage.Enable;

    public enum Mode
    {
        Load = 0,
    }

    /// <summary>Start times in ticks of universal time, by mode.</summary>
    public static Dictionary<Mode, long> StartedTime => Started.Value;

    public static Dictionary<Mode, string?> LatestLabel => Latest.Value;

    public bool HasStage(LifecycleStage stage) => monoStage.Contains(stage);

    public void Work()
    {
        // An end instance only closes a timing and never opens one.
        if (end)
        {
            EndLatest();
            return;
        }
        // A second start closes the running timing first, so starts at 0 ms and 500 ms log 500 ms
        // and then count from zero again.
        if (StartedTime.ContainsKey(mode))
        {
            Write($"{mode} already started. Ending and restarting");
            EndLatest();
        }
        StartNew();
    }

    public void StartNew()
    {
        StartedTime[mode] = TimeUtils.CurrentTicks;
        LatestLabel[mode] = startLabel;
        Write($"{startLabel}: {mode} start");
    }

    public void EndLatest()
    {
        // The mode is the only key, so any instance with the same mode can end a timing that
        // another began.
        if (StartedTime.TryGetValue(mode, out var start))
        {
            var ms = TimeUtils.TickToMillisec(TimeUtils.CurrentTicks - start);
            Write($"{LatestLabel.GetValueOrDefault(mode)}: {mode} took {ms}ms");
            // Removing the start time makes a second end report "has not started" instead of a
            // growing duration.
            StartedTime.Remove(mode);
        }
        else
        {
            Write($"{mode} has not started");
        }
    }

    /// <summary>Called by the host when the application pauses or resumes.</summary>
    public void OnApplicationPause(bool paused) => At(LifecycleStage.AppPause);

    protected override void OnWake() => At(LifecycleStage.Awake);

    protected override void OnEnabled() => At(LifecycleStage.Enable);

    protected override void OnFirstFrame() => At(LifecycleStage.Start);

    protected override void OnDisabled() => At(LifecycleStage.Disable);

    protected override void OnDestroyed() => At(LifecycleStage.Destroy);

    private void At(LifecycleStage stage)
    {
        if (HasStage(stage))
        {
            Work();
        }
    }

    private void Write(string text) => SuperLog.Log(text, this, Prefix, null, static (s, c) => Log.Info(s, c));
}
