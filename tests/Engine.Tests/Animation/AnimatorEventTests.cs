/*
 * Checks what an animator reports back to game code while it plays: clip events, which call
 * component methods by name, and state behaviours, which hear a state start, run and end. xUnit
 * builds a new instance for each test, so each one gets its own world, entered in the constructor
 * before any scene object is made. The tests fill a controller, put it on a rig, step the world
 * and compare what the two recording helper classes wrote down, in order.
 */
namespace Marrowby.Engine.Tests;

public sealed class AnimatorEventTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public AnimatorEventTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    private sealed class Receiver : Component
    {
        public List<string> Heard = [];

        public void Footstep(float loudness) => Heard.Add($"step {loudness}");

        public void EndRun() => Heard.Add("end");

        /// <summary>
        /// Events reach this method although it is private; the "start" entry in the expected list
        /// depends on that.
        /// </summary>
        private void Say(string text) => Heard.Add(text);

        public void Grab(int hand) => Heard.Add($"grab {hand}");

        public void Hold(SceneObject? prop) => Heard.Add($"hold {prop?.Name}");

        /// <summary>
        /// The exception becomes one logged error and does not stop the clip, whose events fire
        /// again on the next loop.
        /// </summary>
        public void Boom() => throw new InvalidOperationException("boom");
    }

    private sealed class Recorder : StateBehaviour
    {
        public List<string> Calls = [];

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add($"enter {stateInfo.Name}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add($"update {stateInfo.Name}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Calls.Add($"exit {stateInfo.Name}");
    }

    [Fact]
    public void EventsCallMethodsByNameWithTheirArgumentOnEachLoop()
    {
        var prop = new SceneObject("cup");
        var walk = AnimationTestRig.HipsSlide("walk")
            .AddEvent(0f, "Say", "start")
            .AddEvent(0.5f, "Footstep", 0.75f)
            .AddEvent(0.6f, "Grab", 2)
            .AddEvent(0.7f, "Hold", prop)
            .AddEvent(0.8f, "Boom")
            .AddEvent(0.9f, "Nobody");
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Walk", walk);
        var rig = new AnimationTestRig(controller);
        var receiver = rig.Root.AddComponent<Receiver>();

        // 19 steps of 0.05 s stop at 0.95 s, past the last event at 0.9 s but short of the wrap at
        // 1 s, which would fire "start" again.
        _world.Step(19, 0.05f);
        Assert.Equal(["start", "step 0.75", "grab 2", "hold cup"], receiver.Heard);
        Assert.Equal(1, _world.LogMemory!.Count(LogLevel.Error));
        Assert.True(_world.LogMemory.Contains("Nobody of clip walk"));

        // The second loop fires them again, in one long update as in short ones; "Nobody" is not logged again.
        receiver.Heard.Clear();
        _world.Step(0.25f);
        _world.Step(0.25f);
        _world.Step(0.25f);
        _world.Step(0.2f);
        Assert.Equal(["start", "step 0.75", "grab 2", "hold cup"], receiver.Heard);
        Assert.Equal(1, _world.LogMemory.Count(LogLevel.Warning));
    }

    [Fact]
    public void StateBehavioursHearEnterUpdateAndExitAndEachAnimatorHasItsOwnCopy()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimationTestRig.HipsAt("idle", 0f));
        var run = layer.AddState("Run", new AnimationClip("run", 1f, false).AddEvent(0.5f, "EndRun"));
        run.AddBehaviour<Recorder>();
        idle.AddTransition(run, 0.2f).When(AnimatorCondition.Triggered("Run"));
        run.AddTransition(idle, 0f).WithExitTime(1f);
        var first = new AnimationTestRig(controller);
        var second = new AnimationTestRig(controller);
        var receiver = first.Root.AddComponent<Receiver>();

        first.Animator.SetTrigger("Run");
        _world.Step(0.1f);
        _world.Step(0.1f);
        var calls = first.Animator.GetBehaviour<Recorder>()!.Calls;
        // Run is entered in the first step, with the 0.2 s fade still under way, and gets an
        // update in that same step.
        Assert.Equal(["enter Run", "update Run", "update Run"], calls);
        // Ten more steps carry Run past its exit time of 1; the fade back has no length, so the
        // exit is the last call heard.
        _world.Step(10, 0.1f);
        Assert.Equal("exit Run", calls[^1]);
        Assert.Equal(["end"], receiver.Heard);
        Assert.Empty(second.Animator.GetBehaviour<Recorder>()!.Calls);
        Assert.True(first.Animator.GetCurrentStateInfo(0).IsName("Idle"));
    }
}
