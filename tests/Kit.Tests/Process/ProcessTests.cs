/*
 * Pins down the order in which ProcessManager runs, ends and replaces processes. Probe writes a
 * line to the shared log for its update, pause, begin and terminate hooks, and its delegates let a
 * test end or cancel it from inside a hook. Tests launch probes, clear the log where the begin
 * lines do not matter, run passes and compare the log or the list of remaining processes.
 */
using Korvane.Core.Runtime.Process;

namespace Marrowby.Kit.Tests.Process;

public sealed class ProcessTests
{
    /// <summary>
    /// The delegates run after the log line is written, so an entry comes before whatever its
    /// delegate causes.
    /// </summary>
    private sealed class Probe(string name, List<string> log) : Korvane.Core.Runtime.Process.Process
    {
        public Action<Probe>? OnUpdate;
        public Action<Probe>? OnTerminated;

        public override void Update(float dt)
        {
            log.Add(name + ".update");
            OnUpdate?.Invoke(this);
        }

        public override void Pause(bool isPause) => log.Add(name + ".pause");

        public override void OnBegin() => log.Add(name + ".begin");

        public override void OnTerminate()
        {
            log.Add(name + ".terminate");
            OnTerminated?.Invoke(this);
        }
    }

    private readonly List<string> _log = [];
    private readonly ProcessManager _manager = new();

    [Fact]
    public void ATerminatedProcessRunsItsHooksThenStartsItsAttachedOnesAtTheEndOfThePass()
    {
        var a = new Probe("a", _log) { OnUpdate = p => p.Terminate() };
        a.TerminateCallback += () => _log.Add("a.callback");
        a.Attach(new Probe("b", _log));
        a.Attach(new Probe("c", _log));
        var d = new Probe("d", _log);
        _manager.LaunchProcess(a);
        _manager.LaunchProcess(d);
        _log.Clear();

        _manager.UpdateProcesses(0.1f);
        // The hook and the callback of a run before d is updated, but b and c begin only after the
        // whole pass. Their first update therefore comes in the next pass.
        Assert.Equal(["a.update", "a.terminate", "a.callback", "d.update", "b.begin", "c.begin"], _log);
        _log.Clear();
        _manager.UpdateProcesses(0.1f);
        Assert.Equal(["d.update", "b.update", "c.update"], _log);
    }

    [Fact]
    public void ACancelledProcessIsDroppedSilentlyAndItsAttachedNeverStart()
    {
        var a = new Probe("a", _log) { OnUpdate = p => p.Cancel() };
        a.TerminateCallback += () => _log.Add("a.callback");
        a.Attach(new Probe("b", _log));
        _manager.LaunchProcess(a);
        _manager.UpdateProcesses(0.1f);
        _manager.UpdateProcesses(0.1f);
        // Cancelling skips the terminate hook, the callback and the attached process, so nothing
        // follows the update.
        Assert.Equal(["a.begin", "a.update"], _log);
        Assert.Empty(_manager.Processes);
    }

    [Fact]
    public void ACallbackThatRestartsKeepsTheProcessAndAHookThatCancelsRemovesIt()
    {
        var restarted = new Probe("r", _log) { OnUpdate = p => p.Terminate() };
        // Starting again from the callback makes the process live once more before the manager
        // would drop it, so it survives both passes.
        restarted.TerminateCallback += restarted.Start;
        // The cancel comes from the terminate hook, while termination is already under way. The
        // callback still runs once, and the process is removed.
        var cancelled = new Probe("x", _log) { OnUpdate = p => p.Terminate(), OnTerminated = p => p.Cancel() };
        var calls = 0;
        cancelled.TerminateCallback += () => calls++;
        _manager.LaunchProcess(restarted);
        _manager.LaunchProcess(cancelled);
        _manager.UpdateProcesses(0.1f);
        _manager.UpdateProcesses(0.1f);
        Assert.Equal([restarted], _manager.Processes);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void PauseReachesOnlyLiveProcessesAndALaunchInsideAPassUpdatesInThatPass()
    {
        var late = new Probe("late", _log);
        var launcher = new Probe("l", _log);
        launcher.OnUpdate = p =>
        {
            // The check keeps late from being launched again on a later update.
            if (!_manager.Processes.Contains(late))
            {
                _manager.LaunchProcess(late);
            }
        };
        var done = new Probe("done", _log) { OnUpdate = p => p.Terminate() };
        done.TerminateCallback += done.Terminate;
        _manager.LaunchProcess(launcher);
        _log.Clear();
        _manager.UpdateProcesses(0.1f);
        Assert.Equal(["l.update", "late.begin", "late.update"], _log);

        var created = new Probe("c", _log);
        _manager.LaunchProcess(done);
        created.Terminate();
        _log.Clear();
        _manager.PauseProcesses(true);
        // The pause goes through the processes in launch order. The one named c was never
        // launched, so it gets no call.
        Assert.Equal(["l.pause", "late.pause", "done.pause"], _log);
    }
}
