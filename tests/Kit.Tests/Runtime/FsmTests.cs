/*
 * Checks a finite state machine by recording the hooks it runs. The tests add states to the
 * machine, attach Recording actions that append a label and hook name to a shared list, drive the
 * machine with Start, Update, ChangeToState or SendEvent, and compare the list with an expected
 * sequence. A state change requested inside a hook takes effect within the same call, so exits and
 * enters appear in the middle of a pass. A state has to be added before it can be started, and
 * misuse shows up as log entries rather than exceptions.
 */
using Korvane.Core.Runtime.FSM;

namespace Marrowby.Kit.Tests.Runtime;

public sealed class FsmTests : WorldTest
{
    private readonly List<string> _calls = [];
    private readonly FSM _fsm = new("bot");

    /// <summary>
    /// Constructing one is enough to attach it to its owner: the tests discard most instances and
    /// their hooks still run.
    /// </summary>
    private sealed class Recording(FSMState owner, string label, List<string> calls) : FSMAction(owner)
    {
        /// <summary>
        /// Both callbacks run after the hook has been recorded, so "a1.enter" stands ahead of the
        /// exits that its own callback causes.
        /// </summary>
        public Action? Enter;
        public Action? Tick;

        public override void OnEnter()
        {
            calls.Add(label + ".enter");
            Enter?.Invoke();
        }

        public override void OnUpdate(float dt)
        {
            calls.Add($"{label}.update:{dt}");
            Tick?.Invoke();
        }

        public override void OnFixUpdate(float dt) => calls.Add(label + ".fix");

        public override void OnExit() => calls.Add(label + ".exit");

        public override void OnDestroy() => calls.Add(label + ".destroy");

        /// <summary>
        /// The state's warnings print this label, as in "This state already contains x".
        /// </summary>
        public override string ToString() => label;
    }

    [Fact]
    public void AddingAStateTwiceOrStartingAnUnknownOneWarnsAndChangesNothing()
    {
        var first = _fsm.AddState(1);

        Assert.Null(_fsm.AddState(1));
        Assert.True(Logs.Contains("The FSM already contains: 1", LogLevel.Warning));
        _fsm.Start(9);
        Assert.True(Logs.Contains("The FSM doesn't contain: 9", LogLevel.Warning));
        // 0 is reported while nothing has started, but it is also a usable state id, so the value
        // alone does not prove that the machine is idle.
        Assert.Equal(0, _fsm.GetCurrentState());

        _fsm.Start(1);
        Assert.Equal(1, _fsm.GetCurrentState());
        Assert.Same(_fsm, first!.Owner);
    }

    [Fact]
    public void AnEnterHookThatChangesStateEndsTheEnterPassOfTheStateItLeft()
    {
        var a = _fsm.AddState(1)!;
        var b = _fsm.AddState(2)!;
        new Recording(a, "a1", _calls).Enter = () => _fsm.ChangeToState(b);
        new Recording(a, "a2", _calls);
        new Recording(b, "b1", _calls);
        new Recording(b, "b2", _calls);

        _fsm.Start(1);

        // a2 is exited without having been entered: the change made inside a1.enter exits both
        // actions of state 1, enters state 2, and drops what was left of the first enter pass.
        Assert.Equal(["a1.enter", "a1.exit", "a2.exit", "b1.enter", "b2.enter"], _calls);
        Assert.Equal(2, _fsm.GetCurrentState());
        Assert.Equal(1, _fsm.GetPreviousState());
    }

    [Fact]
    public void AnUpdateHookThatChangesStateSkipsTheRestUntilTheNextUpdate()
    {
        var a = _fsm.AddState(1)!;
        var b = _fsm.AddState(2)!;
        new Recording(a, "a1", _calls).Tick = () => _fsm.ChangeToState(b);
        new Recording(a, "a2", _calls);
        new Recording(b, "b1", _calls);
        _fsm.Start(1);
        _calls.Clear();

        _fsm.Update(0.5f);
        // b1 is entered but not updated here, and a2 misses its update; b1 gets its first update
        // from the next call.
        Assert.Equal(["a1.update:0.5", "a1.exit", "a2.exit", "b1.enter"], _calls);

        _calls.Clear();
        _fsm.Update(0.25f);
        _fsm.FixUpdate(0.1f);
        _fsm.Destroy();
        // Destroy reaches the action of the current state; a1 and a2 record nothing, and state 2
        // is still reported as current afterwards.
        Assert.Equal(["b1.update:0.25", "b1.fix", "b1.destroy"], _calls);
        Assert.Equal(2, _fsm.GetCurrentState());
    }

    [Fact]
    public void ReEnteringTheCurrentStateRunsExitThenEnterAndMakesItThePreviousState()
    {
        var zero = _fsm.AddState(0)!;
        new Recording(zero, "z", _calls);
        _fsm.Start(0);
        // Drops the "z.enter" recorded by Start, so the list holds the re-entry alone.
        _calls.Clear();

        _fsm.ChangeToState(zero);

        Assert.Equal(["z.exit", "z.enter"], _calls);
        Assert.Equal(0, _fsm.GetCurrentState());
        Assert.Equal(0, _fsm.GetPreviousState());
    }

    [Fact]
    public void TransitionsKeepTheFirstTargetAndMissingOnesWarn()
    {
        var a = _fsm.AddState(1)!;
        var b = _fsm.AddState(2)!;
        var c = _fsm.AddState(3)!;
        a.AddTransition(10, b);
        a.AddTransition(10, c);
        Assert.True(Logs.Contains("state 1 already contains transition for 10", LogLevel.Error));

        // Sent before Start, so there is no current state to search; the event is answered with
        // the same missing-transition warning.
        _fsm.SendEvent(10);
        Assert.True(Logs.Contains("The current state has no transition for event 10", LogLevel.Warning));
        _fsm.Start(1);
        // Ending in state 2 rather than 3 shows that the second AddTransition for event 10 did not
        // replace the first.
        a.SendEvent(10);
        Assert.Equal(2, _fsm.GetCurrentState());
    }

    [Fact]
    public void AnActionIsListedOnceAndAForeignOneIsAppendedWithAWarning()
    {
        var a = _fsm.AddState(1)!;
        var b = _fsm.AddState(2)!;
        var action = new Recording(a, "x", _calls);

        // The constructor has already listed the action, so this explicit add is a duplicate and
        // is ignored.
        a.AddAction(action);
        Assert.Single(a.GetActions());
        Assert.True(Logs.Contains("This state already contains x", LogLevel.Warning));

        // Ownership is reported but not enforced: the action joins the list of b although a owns
        // it.
        b.AddAction(action);
        Assert.Same(action, b.GetActions().Single());
        Assert.True(Logs.Contains("This state doesn't own x", LogLevel.Warning));
    }
}
