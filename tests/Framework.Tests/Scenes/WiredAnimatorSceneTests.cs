/*
 * Builds one scene through UseScenes and checks the whole chain of listeners from end to end.
 * BuildScene fills the speed and animator fields, so they are usable only after that call. The
 * test then touches nothing but speed and the clock, and reads the outcome from the animator's
 * layers.
 */
using Tessel.DataArchitecture;

namespace Tessel.Tests.Scenes;

/// <summary>
/// An animator driven only by wiring stored by name: a shared speed passing 1 cross-fades the hero into
/// Walk, and the state's teller, through the hero's enter listener, switches the arms layer on.
/// </summary>
public sealed class WiredAnimatorSceneTests : WorldTest
{
    private MonoDouble speed = null!;
    private Animator animator = null!;

    private void BuildScene(Scene scene)
    {
        var controller = new AnimatorController("Hero");
        var body = controller.AddLayer("Body");
        body.AddState("Idle", new AnimationClip("idle", 1f, true));
        body.AddState("Walk", new AnimationClip("walk", 1f, true)).AddBehaviour<AnimationStateEnterTeller>();
        // The layer starts at weight 0, so the weight of 1 found at the end must have come through
        // the listeners.
        controller.AddLayer("Arms", 0f).AddState("Swing", new AnimationClip("swing", 1f, true));

        var hero = new SceneObject("Hero");
        animator = hero.AddComponent<Animator>();
        animator.Controller = controller;
        var states = hero.AddComponent<AnimatorLayerState>();
        var weights = hero.AddComponent<AnimatorLayerWeight>();
        // The target method is a plain string with a stored argument, so a rename still compiles
        // and fails only when the event fires.
        hero.AddComponent<AnimationStateEnterListener>().onEvent.AddPersistentListener(weights, "set_Weight_1_Tween_Switch", true);

        var board = new SceneObject("Board");
        speed = board.AddComponent<MonoDouble>();
        var gate = board.AddComponent<NumberCompareTrigger>();
        gate.comparison = ComparisonOperator.GEqual;
        gate.compareAgainst = 1;
        speed.onValue.AddPersistentListener(gate, nameof(NumberCompareTrigger.OnValue));
        // "Walk" must match the state name added to the controller above.
        gate.Events.onNewlyMeet.AddPersistentListener(states, "set_State_0_Crossfade", "Walk");
    }

    [Fact]
    public void ASpeedPastOneWalksTheHeroAndSwingsItsArms()
    {
        UseScenes(new SceneDefinition("Stage", BuildScene));
        World.Step(0.02f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, animator.GetLayerWeight(1));

        // 0.5 stays below the gate's limit of 1, so half a second of steps must change nothing.
        speed.Value = 0.5;
        World.Step(5, 0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        speed.Value = 2;
        // After one step of 0.1 s the cross-fade is still running, so Walk is the next state and
        // not yet the current one. Six more steps finish both the fade and the weight tween.
        World.Step(0.1f);
        Assert.True(animator.GetNextStateInfo(0).IsName("Walk"));
        World.Step(6, 0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"));
        Assert.Equal(1f, animator.GetLayerWeight(1), 3);
        Assert.DoesNotContain(Logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
