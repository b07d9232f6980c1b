/*
 * Exercises the components that drive an Animator from outside: layer states and weights, the
 * wrapper with its tweens and direct clip playback, randomisers, the time matcher, and the tellers
 * that pass state callbacks to listeners. The tests take a small character from Rig, add the
 * component under test to its root, change something and move simulated time on with World.Step.
 * State changes and tweens take effect during those steps, so the step lengths decide what each
 * assertion sees. Idle is what the layers play after the first step, and Walk is the state the
 * tests switch to.
 */
namespace Tessel.Tests.Animating;

public sealed class AnimatorControlTests : WorldTest
{
    private static AnimationClip HipsAt(string name, float x)
        => new AnimationClip(name, 1f, true).SetPosition("Hips", (0f, new Vector3(x, 0f, 0f)), (1f, new Vector3(x, 0f, 0f)));

    /// <summary>Hero / Hips with an animator; each of three layers holds Idle and Walk.</summary>
    private static (SceneObject Root, Animator Animator, Transform Hips) Rig(Action<AnimatorController>? more = null)
    {
        var controller = new AnimatorController();
        for (var i = 0; i < 3; i++)
        {
            var layer = controller.AddLayer("L" + i);
            layer.AddState("Idle", HipsAt("idle", 0f));
            layer.AddState("Walk", HipsAt("walk", 2f)).Tag = "moving";
        }
        controller.AddFloat("speed");
        controller.AddInteger("rnd");
        // Runs once the layers and shared parameters exist but before an animator gets the
        // controller, so a callback can look up "Walk" and add behaviours or parameters to it.
        more?.Invoke(controller);
        var root = new SceneObject("Hero");
        var hips = new SceneObject("Hips").Transform;
        // The clips address their target by the path "Hips", so the child needs that name and must
        // sit directly under the animator's object.
        hips.SetParent(root.Transform, false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (root, animator, hips);
    }

    [Fact]
    public void LayerStatePlaysAndCrossFadesByNameOrHashOnItsLayer()
    {
        var (root, animator, _) = Rig();
        var states = root.AddComponent<AnimatorLayerState>();
        World.Step(0.02f);

        // Writing a state name starts a cross-fade on layer 2 alone. It is still running after 0.1
        // s and has finished after 0.3 s, while layer 0 never enters a transition.
        states.State_2_Crossfade = "Walk";
        World.Step(0.1f);
        Assert.True(animator.IsInTransition(2));
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetNextStateInfo(2).IsName("Walk"));
        World.Step(2, 0.1f);
        Assert.True(animator.GetCurrentStateInfo(2).IsName("Walk"));
        Assert.False(animator.IsInTransition(2));

        // The integer form takes the hash of the state name and reads back the hash of the state
        // now playing. Layer 0 still reports Idle, so the write stayed on layer 1.
        states.State_1_Int = Animator.StringToHash("Walk");
        World.Step(0.02f);
        Assert.Equal(Animator.StringToHash("Walk"), states.State_1_Int);
        Assert.Equal(Animator.StringToHash("Idle"), states.State_0_Int_Crossfade);
    }

    [Fact]
    public void ASecondWeightSwitchReplacesTheFirstTween()
    {
        var (root, animator, _) = Rig();
        var weights = root.AddComponent<AnimatorLayerWeight>();
        animator.SetLayerWeight(1, 0f);
        Assert.False(weights.Weight_1_Tween_Switch);

        // Turning the switch on tweens the weight from 0 towards 1. The second write comes 0.1 s
        // into that tween and must replace it; two live tweens would both write the same weight.
        weights.Weight_1_Tween_Switch = true;
        World.Step(0.1f);
        weights.Weight_1_Tween_Switch = true;
        List<Tween> running = [];
        // Weight tweens are registered under the pair of component and layer index, so a count of
        // 1 proves that the earlier one is gone.
        Assert.Equal(1, Tween.TweensById((weights, 1), running));
        World.Step(0.1f);
        var partway = weights.Weight_1;
        Assert.InRange(partway, 0.5f, 0.95f);
        World.Step(3, 0.1f);
        Assert.Equal(1f, weights.Weight_1, 4);
        Assert.True(weights.Weight_1_Tween_Switch);

        // With no Animator on the object the write is ignored: the weight reads 0 and no tween is
        // registered for layer 3.
        var lonely = new SceneObject("NoAnimator").AddComponent<AnimatorLayerWeight>();
        lonely.Weight_3_Tween = 1f;
        Assert.Equal(0f, lonely.Weight_3);
        Assert.Equal(0, Tween.TweensById((lonely, 3), running));
    }

    [Fact]
    public void WrapperAddressesTheAnimatorByCachedHashesAndTestsStates()
    {
        var (root, animator, _) = Rig(c => c.AddTrigger("go"));
        var wrapper = root.AddComponent<AnimatorWrapper>();
        World.Step(0.02f);

        Assert.True(wrapper.IsAtState("Idle", false));
        Assert.False(wrapper.IsBeforeState("", false));
        Assert.False(wrapper.IsBeforeState("Idle", false));
        wrapper.Play("Walk");
        World.Step(0.02f);
        // The second argument chooses what is compared: true matches the state's tag, false its
        // name. Walk carries the tag "moving", so the same text passes here and fails on the next
        // line.
        Assert.True(wrapper.IsAtState("moving", true));
        Assert.False(wrapper.IsAtState("moving", false));
        Assert.Equal(Animator.StringToHash("speed"), wrapper.GetHash("speed"));
        // "Walk" was handed to the wrapper only through Play, so finding it here shows that Play
        // stores the hash it looks up.
        Assert.Contains("Walk", wrapper.animHashDict.Keys);

        // Two tweens of one parameter both run; the later, shorter one is set last each frame.
        wrapper.DoFloat("speed", null, 10f, 1f);
        wrapper.DoFloat("speed", 4f, 4f, 0.5f);
        World.Step(0.25f);
        // At 0.25 s both tweens are alive and 4 is read. The shorter one ends at 0.5 s, so by 1 s
        // the longer one has brought the parameter to its own end value, 10.
        Assert.Equal(4f, animator.GetFloat("speed"), 3);
        World.Step(3, 0.25f);
        Assert.Equal(10f, animator.GetFloat("speed"), 3);

        Assert.Null(new SceneObject("Bare").AddComponent<AnimatorWrapper>().DoFloat("speed", 0f, 1f, 1f));
    }

    [Fact]
    public void DirectPlaySamplesTheClipAndReplacesAnEarlierPlay()
    {
        var (root, _, hips) = Rig();
        var wrapper = root.AddComponent<AnimatorWrapper>();
        // Hips moves 2 units in 2 seconds, so its x equals the clip time in seconds, which makes
        // the sampled time easy to read below.
        var slide = new AnimationClip("slide", 2f, true).SetPosition("Hips", (0f, Vector3.Zero), (2f, new Vector3(2f, 0f, 0f)));

        var endless = wrapper.DirectPlay(slide, null)!;
        Assert.Equal(-1, endless.Loops);
        Assert.Equal(2f, endless.Duration);

        // Speed 2 halves the 2 s clip to a 1 s loop, and overrideLoops sets the loop count to 3 in
        // place of the endless -1.
        var quick = wrapper.DirectPlay(slide, new AnimatorWrapper.DirectPlayParams { speed = 2f, overrideLoops = 3 })!;
        Assert.False(endless.IsActive);
        Assert.Equal(3, quick.Loops);
        Assert.Equal(1f, quick.Duration);
        World.Step(5, 0.1f);
        // Half a second at double speed is clip time 1, hence x = 1. The controller's Idle clip
        // pins Hips at 0, so this also shows that the directly played pose wins.
        Assert.Equal(1f, hips.LocalPosition.x, 2);
        // Three more seconds bring the total to 3.5 s, past the 3 s that three loops last.
        World.Step(30, 0.1f);
        Assert.False(quick.IsActive);

        EngineObject.Destroy(wrapper);
        var again = new SceneObject("Other").AddComponent<AnimatorWrapper>();
        Assert.Null(again.DirectPlay(null, null));
    }

    [Fact]
    public void RandomisersAndTimeMatcherWriteParameters()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            // The range is given backwards, 3 to 1, and must still yield 1, 2 and 3 with both ends
            // included. With even, independent draws, 40 rounds miss one of them about three times
            // in ten million.
            var (_, animator, _) = Rig(c => c.Layers[0].FindState("Walk")!
                .AddBehaviour<AnimationStateRandomizer>(r => r.valueRange = new RangeInteger(3, 1)));
            animator.Play("Walk", 0);
            World.Step(0.02f);
            seen.Add(animator.GetInteger("rnd"));
        }
        Assert.Equal([1, 2, 3], seen.Order());

        var (leadRoot, lead, _) = Rig();
        var (followRoot, follower, _) = Rig(c => c.AddFloat("atm_norm_time"));
        followRoot.AddComponent<AnimatorRandomOffset>();
        var matcher = leadRoot.AddComponent<AnimatorTimeMatcher>();
        matcher.baseAnimator = lead;
        // The second target has no animator and must be passed over without stopping the first
        // from being written.
        matcher.targetAnimators = [new AnimatorTimeMatcher.TargetAnimator { animator = follower }, new AnimatorTimeMatcher.TargetAnimator()];
        World.Step(10, 0.25f);
        // Ten steps of 0.25 s on a one-second clip give a normalised time near 2.5, so whole loops
        // are counted and not wrapped back to 0..1. The lower bound leaves room for a lag of a few
        // steps.
        Assert.InRange(follower.GetFloat("atm_norm_time"), 2f, 2.5f);
        Assert.InRange(follower.GetFloat("cycleOffset"), 0f, 1f);
        Assert.Equal(0f, follower.GetFloat("speed"));
    }

    [Fact]
    public void TellersRelayStateCallbacksToTheirOwnListenerAndSearchAgainWhileThereIsNone()
    {
        var (root, animator, _) = Rig(c =>
        {
            var walk = c.Layers[0].FindState("Walk")!;
            walk.AddBehaviour<AnimationStateEnterTeller>();
            walk.AddBehaviour<AnimationStateExitTeller>();
        });
        World.Step(0.02f);
        // Walk is entered here while no listener exists. The tellers find none now and must look
        // again later, or the listeners added below would stay silent.
        animator.Play("Walk", 0);
        World.Step(0.02f);

        var heard = new List<string>();
        var entered = root.AddComponent<AnimationStateEnterListener>();
        entered.onEvent.AddListener((a, info, layer) => heard.Add($"enter {info.Name} {layer} {a == animator}"));
        var left = root.AddComponent<AnimationStateExitListener>();
        left.onEvent.AddListener((_, info, _) => heard.Add("exit " + info.Name));
        // No update teller sits on Walk, so this listener must hear nothing; an "update" entry
        // would mean that a teller reached a listener of another kind.
        root.AddComponent<AnimationStateUpdateListener>().onEvent.AddListener((_, _, _) => heard.Add("update"));

        animator.Play("Idle", 0);
        World.Step(0.02f);
        animator.Play("Walk", 0);
        World.Step(0.02f);
        // The behaviours sit on Walk alone, so going to Idle reports just the exit and coming back
        // just the enter, on layer 0 and with the rig's own animator.
        Assert.Equal(["exit Walk", "enter Walk 0 True"], heard);
    }
}
