/*
 * Checks how an animator stores parameters and how transitions use them: reading and writing by
 * name or hash, triggers that wait to be consumed, damped floats, and calls that name something
 * unknown. Tests that need transitions share a two-state controller, while the value tests make do
 * with an empty layer. Setting a parameter takes effect on the stored value at once, but a
 * transition is only judged when the world steps, so the tests set, step and then look at the
 * current state.
 */
namespace Marrowby.Engine.Tests;

public sealed class AnimatorParameterTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public AnimatorParameterTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>Idle goes to Jump on the trigger "isJump" only while the bool "isJump" is also true; Jump returns when the bool clears.</summary>
    private static (AnimationTestRig Rig, AnimatorController Controller) JumpRig()
    {
        var controller = new AnimatorController("Jumper");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimationTestRig.HipsAt("idle", 0f));
        var jump = layer.AddState("Jump", AnimationTestRig.HipsAt("jump", 3f));
        // Two parameters share one name here, a trigger and a bool. Neither is added by hand:
        // naming them in conditions is enough for the animator to know them.
        idle.AddTransition(jump, 0f).When(AnimatorCondition.Triggered("isJump"), AnimatorCondition.IsTrue("isJump"));
        jump.AddTransition(idle, 0f).When(AnimatorCondition.IsFalse("isJump"));
        return (new AnimationTestRig(controller), controller);
    }

    [Fact]
    public void ValuesRoundTripByNameAndByHash()
    {
        var controller = new AnimatorController();
        controller.AddBool("isMove");
        controller.AddInteger("run_state", 2);
        controller.AddFloat("CrawlSpeed", 0.5f);
        controller.AddLayer("Base");
        var animator = new AnimationTestRig(controller).Animator;

        // Nothing has been set yet, so these two reads return the defaults given to the
        // controller.
        Assert.Equal(2, animator.GetInteger("run_state"));
        Assert.Equal(0.5f, animator.GetFloat(Animator.StringToHash("CrawlSpeed")));
        animator.SetBool(Animator.StringToHash("isMove"), true);
        animator.SetInteger("run_state", 1);
        animator.SetFloat("CrawlSpeed", 1f);
        Assert.True(animator.GetBool("isMove"));
        Assert.Equal(1, animator.GetInteger(Animator.StringToHash("run_state")));
        Assert.Equal(1f, animator.GetFloat("CrawlSpeed"));
        Assert.Equal(Animator.StringToHash("isMove"), Animator.StringToHash("isMove"));
        Assert.NotEqual(Animator.StringToHash("isMove"), Animator.StringToHash("isJump"));
    }

    [Fact]
    public void ATriggerLatchesUntilATransitionConsumesItAndStaysApartFromTheBoolOfTheSameName()
    {
        var (rig, _) = JumpRig();
        var animator = rig.Animator;

        animator.SetTrigger("isJump");
        // Setting the trigger must leave the bool of the same name false, or the first steps below
        // would already jump.
        Assert.False(animator.GetBool("isJump"));
        _world.Step(3, 0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        // Frames later the trigger is still set, so the bool alone now completes the transition.
        animator.SetBool("isJump", true);
        _world.Step(0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Jump"));
        Assert.Equal(3f, rig.Hips.LocalPosition.x, 3);

        // Back in Idle with the bool still true, the consumed trigger does not fire again.
        animator.SetBool("isJump", false);
        // The cleared bool sends Jump back to Idle, so the next three steps start from Idle with
        // the bool true and only the trigger missing.
        _world.Step(0.1f);
        animator.SetBool("isJump", true);
        _world.Step(3, 0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        animator.SetTrigger("isJump");
        // The bool is still true from above, so only this reset keeps the animator in Idle.
        animator.ResetTrigger("isJump");
        _world.Step(0.1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void AnUnknownParameterIsIgnoredWithOneLogLine()
    {
        var (rig, _) = JumpRig();
        var animator = rig.Animator;
        // Warnings logged during set-up must not count towards the totals below.
        _world.LogMemory!.Clear();

        for (var i = 0; i < 3; i++)
        {
            animator.SetBool("noSuchFlag", true);
            // "isJump" exists, but not as a float, so it is treated like an unknown name. Three
            // rounds over two bad calls give two warnings, one for each call.
            animator.SetFloat("isJump", 2f);
        }
        Assert.False(animator.GetBool("noSuchFlag"));
        Assert.Equal(0f, animator.GetFloat("isJump"));
        Assert.Equal(2, _world.LogMemory.Count(LogLevel.Warning));
        Assert.True(_world.LogMemory.Contains("\"noSuchFlag\""));

        // A second animator on the same controller does not log it again.
        new AnimationTestRig(rig.Animator.Controller!).Animator.SetBool("noSuchFlag", true);
        Assert.Equal(2, _world.LogMemory.Count(LogLevel.Warning));
    }

    [Fact]
    public void DampedFloatEasesTowardsItsTargetAndAPlainSetJumps()
    {
        var controller = new AnimatorController();
        controller.AddFloat("speed");
        controller.AddLayer("Base");
        var animator = new AnimationTestRig(controller).Animator;

        var values = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            // Damping advances by the time step passed in, not by the world, so no step is needed.
            // Thirty calls of 1/60 s make 0.5 s, five times the damping time of 0.1 s.
            animator.SetFloat("speed", 1f, 0.1f, 1f / 60f);
            values.Add(animator.GetFloat("speed"));
        }
        Assert.InRange(values[0], 0.001f, 0.2f);
        // Pairs each value with the one after it, so a single step backwards fails.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second >= p.First));
        Assert.InRange(values[^1], 0.9f, 1f);
        animator.SetFloat("speed", 0f);
        Assert.Equal(0f, animator.GetFloat("speed"));
    }

    [Fact]
    public void AnimatorWithoutControllerIgnoresEverything()
    {
        var animator = new SceneObject("empty").AddComponent<Animator>();
        // Without a controller there is nothing to look names up in; calls do nothing, reads give
        // defaults, and no warning is logged.
        animator.SetTrigger("Idle");
        animator.Play("Idle");
        Assert.False(animator.GetBool("x"));
        Assert.Equal("", animator.GetCurrentStateInfo(0).Name);
        _world.Step(0.1f);
        Assert.Equal(0, _world.LogMemory!.Count(LogLevel.Warning));
    }
}
