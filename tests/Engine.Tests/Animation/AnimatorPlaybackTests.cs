/*
 * Checks what ends up on the bones as an animator plays: fades, jumps, exit times, speeds, layers,
 * blend trees, and where in the frame posing happens. The clips hold plain numbers, so a blend
 * weight or clip time can be read straight from a bone's position or angle. Controllers are filled
 * first and given to a rig, and a layer starts in the first state added to it. Play, fade and
 * parameter calls only show on the bones after the next world step, so the tests step before they
 * measure.
 */
namespace Marrowby.Engine.Tests;

public sealed class AnimatorPlaybackTests : IDisposable
{
    private readonly World _world = new();
    private readonly IDisposable _scope;

    public AnimatorPlaybackTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Idle holds x = 0 and Walk x = 2, so during a fade x is twice Walk's weight. The layer is
    /// handed out for tests that need to change a state later.
    /// </summary>
    private static AnimationTestRig TwoPoses(out AnimatorLayer layer)
    {
        var controller = new AnimatorController("Poses");
        layer = controller.AddLayer("Base");
        layer.AddState("Idle", AnimationTestRig.HipsAt("idle", 0f));
        layer.AddState("Walk", AnimationTestRig.HipsAt("walk", 2f));
        return new AnimationTestRig(controller);
    }

    [Fact]
    public void CrossFadeBlendsTheBonesAndAnInterruptingFadeStartsFromThePoseOnScreen()
    {
        var rig = TwoPoses(out _);
        _world.Step(0.1f);
        Assert.Equal(0f, rig.Hips.LocalPosition.x, 4);

        rig.Animator.CrossFadeInFixedTime("Walk", 1f);
        _world.Step(5, 0.1f);
        // Half of the 1 s fade has run, halfway between 0 and 2.
        Assert.Equal(1f, rig.Hips.LocalPosition.x, 3);
        Assert.True(rig.Animator.IsInTransition(0));
        // Until the fade ends the state being left stays the current one and the target is the
        // next one.
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.True(rig.Animator.GetNextStateInfo(0).IsName("Walk"));

        // Cut in half-way: the new fade starts at x = 1, not at either state's pose.
        rig.Animator.CrossFadeInFixedTime("Idle", 1f);
        _world.Step(5, 0.1f);
        // Halfway from 1 to 0. A fade that started at Walk's own pose would give 1 here.
        Assert.Equal(0.5f, rig.Hips.LocalPosition.x, 3);
        // Six steps rather than five bring the fade to 1.1 s, so rounding in the summed steps
        // cannot leave it just short of its end.
        _world.Step(6, 0.1f);
        Assert.Equal(0f, rig.Hips.LocalPosition.x, 3);
        Assert.False(rig.Animator.IsInTransition(0));
        // A state also answers to its name with the layer's name in front.
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Base.Idle"));
    }

    [Fact]
    public void PlayJumpsAtOnceAndNormalisedCrossFadeScalesByTheStateLength()
    {
        var rig = TwoPoses(out var layer);
        layer.FindState("Idle")!.Motion = new AnimationClip("long", 4f, true).SetPosition("Hips", (0f, Vector3.Zero), (4f, Vector3.Zero));
        rig.Animator.Play("Walk", 0, 0.25f);
        _world.Step(0.1f);
        Assert.Equal(2f, rig.Hips.LocalPosition.x, 4);
        // The state starts at a quarter of its clip, and 0.1 s of a 1 s clip adds 0.1.
        Assert.Equal(0.35f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 3);

        rig.Animator.Play("Idle");
        _world.Step(0.1f);
        // A quarter of the 4 s idle: one second of fade.
        rig.Animator.CrossFade("Walk", 0.25f);
        _world.Step(5, 0.1f);
        Assert.Equal(1f, rig.Hips.LocalPosition.x, 3);

        // Empties the log so that the count below covers only the unknown state name.
        _world.LogMemory!.Clear();
        rig.Animator.Play("Nowhere");
        Assert.Equal(1, _world.LogMemory.Count(LogLevel.Warning));
    }

    [Fact]
    public void ExitTimeTransitionWaitsForTheClipAndStateInfoReportsUnwrappedTime()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var attack = layer.AddState("Attack", AnimationTestRig.HipsAt("attack", 1f, loop: false));
        attack.Tag = "Busy";
        var idle = layer.AddState("Idle", AnimationTestRig.HipsAt("idle", 0f));
        attack.AddTransition(idle, 0f).WithExitTime(0.9f);
        var rig = new AnimationTestRig(controller);

        // Eight steps reach 0.8, still short of the exit time of 0.9, so the state and its details
        // can be read before it leaves.
        _world.Step(8, 0.1f);
        var info = rig.Animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Attack"));
        Assert.True(info.IsTag("Busy"));
        Assert.Equal(1f, info.Length);
        Assert.False(info.Loop);
        // The ninth step reaches 0.9, and with no fade length Idle is already current when the
        // step ends.
        _world.Step(0.1f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Idle"));

        _world.Step(25, 0.1f);
        // Idle's time began at zero on entry. 25 steps of 0.1 s over a looping 1 s clip give 2.5:
        // two whole loops are counted, not wrapped away.
        Assert.Equal(2.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void AnyStateTransitionCutsInOnceAndSpeedsMultiply()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimationTestRig.HipsSlide("idle"));
        var dead = layer.AddState("Dead", AnimationTestRig.HipsAt("dead", 9f, loop: false));
        layer.AddAnyStateTransition(dead, 0f).When(AnimatorCondition.Triggered("Dead"));
        // The parameter is not added by hand; naming it here is enough for SetFloat below to find
        // it. The call returns the state, so its own speed can be set in the same line.
        idle.WithSpeedParameter("moveSpeed").Speed = 2f;
        var rig = new AnimationTestRig(controller);
        rig.Animator.Speed = 0.5f;
        rig.Animator.SetFloat("moveSpeed", 0.5f);

        _world.Step(4, 0.1f);
        // 0.4 s at 0.5 x 2 x 0.5: a fifth of the way.
        Assert.Equal(0.2f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        Assert.Equal(0.2f, rig.Hips.LocalPosition.x, 3);

        rig.Animator.SetTrigger("Dead");
        _world.Step(0.1f);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).IsName("Dead"));
        // At animator speed 0.5 these four steps add 0.2. Restarting each frame would leave no
        // more than 0.05, below the limit checked.
        _world.Step(4, 0.1f);
        // Not restarted every frame: time keeps running in the state.
        Assert.True(rig.Animator.GetCurrentStateInfo(0).NormalizedTime > 0.1f);
    }

    [Fact]
    public void NegativeSpeedPlaysBackwardsAndZeroHoldsThePose()
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Slide", AnimationTestRig.HipsSlide("slide"));
        var rig = new AnimationTestRig(controller);
        _world.Step(5, 0.1f);
        Assert.Equal(0.5f, rig.Hips.LocalPosition.x, 3);

        rig.Animator.Speed = -1f;
        // Time runs from 0.5 back to 0.25.
        _world.Step(0.25f);
        Assert.Equal(0.25f, rig.Hips.LocalPosition.x, 3);
        _world.Step(2, 0.25f);
        // Two more steps take the time to -0.25. The looping clip is sampled at 0.75, while the
        // state info keeps the negative value.
        Assert.Equal(0.75f, rig.Hips.LocalPosition.x, 3);
        Assert.Equal(-0.25f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 3);

        rig.Animator.Speed = 0f;
        _world.Step(0.3f);
        Assert.Equal(0.75f, rig.Hips.LocalPosition.x, 3);
    }

    [Fact]
    public void LayersOverrideOnlyTheirBonesByWeightAndAdditiveLayersAdd()
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Idle", AnimationTestRig.HipsAt("idle", 1f));
        // Starts at weight 0, so its state runs but must not show on the arm yet.
        var carry = controller.AddLayer("Carry", 0f);
        // Bones are named by their path below the root. Only the arm's rotation has a key, and a
        // single key holds for the whole clip.
        carry.AddState("Hold", new AnimationClip("hold", 1f, true).SetEulerRotation("Hips/Arm", (0f, new Vector3(90f, 0f, 0f))));
        var breathe = controller.AddLayer("Breathe", 1f, AnimatorLayerBlending.Additive);
        breathe.AddState("In", new AnimationClip("in", 1f, true).SetPosition("Hips", (0f, Vector3.Zero), (1f, Vector3.Zero)));
        var rig = new AnimationTestRig(controller);

        _world.Step(0.1f);
        Assert.Equal(0f, rig.Arm.LocalEulerAngles.x, 3);
        rig.Animator.SetLayerWeight(1, 0.5f);
        _world.Step(0.1f);
        // Half weight lies halfway between the rest angle of 0 and the clip's 90 degrees.
        Assert.Equal(45f, rig.Arm.LocalEulerAngles.x, 2);
        Assert.Equal(1f, rig.Hips.LocalPosition.x, 4);
        // No clip has position keys for the arm, so its offset from the rig must survive the layer
        // blending.
        Assert.Equal(new Vector3(0f, 5f, 0f), rig.Arm.LocalPosition);
        rig.Animator.SetLayerWeight(1, 1f);
        _world.Step(0.1f);
        Assert.Equal(90f, rig.Arm.LocalEulerAngles.x, 2);

        // The additive clip moves from its first frame: swap in one that rises 0.5 in y and it lands on top of the base pose.
        breathe.FindState("In")!.Motion = new AnimationClip("rise", 1f).SetPosition("Hips", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0.5f, 0f)));
        rig.Animator.SetLayerWeight(2, 0.5f);
        // Starts at 0.5 s, where the clip has risen 0.5 in y. Layer weight 0.5 halves that to
        // 0.25, added to the base layer's x = 1.
        rig.Animator.Play("In", 2, 0.5f);
        // A step is needed to pose the bones. The last key is at 0.5 s and holds from there, so
        // the extra millisecond does not disturb the exact comparison.
        _world.Step(0.001f);
        Assert.Equal(new Vector3(1f, 0.25f, 0f), rig.Hips.LocalPosition);
        Assert.Equal(0.5f, rig.Animator.GetLayerWeight(2));
        Assert.Equal(2, rig.Animator.GetLayerIndex("Breathe"));
    }

    [Fact]
    public void BonesNoStateAnimatesReturnToRestAndBlendTreesMixByTheirParameter()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var tree = new BlendTree("locomotion", "speed")
            .Add(AnimationTestRig.HipsAt("stand", 0f), 0f)
            .Add(AnimationTestRig.HipsAt("run", 4f), 1f);
        layer.AddState("Move", tree);
        var wave = layer.AddState("Wave", new AnimationClip("wave", 1f, true).SetPosition("Hips/Arm", (0f, new Vector3(0f, 7f, 0f))));
        var rig = new AnimationTestRig(controller);

        // Inside the thresholds 0 and 1 the two poses mix in proportion, so 0.25 gives x = 1.
        // Outside them the nearest pose holds: -1 gives 0 and 3 gives 4.
        foreach (var (speed, x) in new[] { (-1f, 0f), (0.25f, 1f), (0.5f, 2f), (3f, 4f) })
        {
            rig.Animator.SetFloat("speed", speed);
            _world.Step(0.1f);
            Assert.Equal(x, rig.Hips.LocalPosition.x, 3);
        }

        rig.Animator.Play(wave.ShortNameHash);
        _world.Step(0.1f);
        // Wave has no keys for the hips, which stood at x = 4. They must go back to rest instead
        // of keeping the last blended value.
        Assert.Equal(0f, rig.Hips.LocalPosition.x, 4);
        Assert.Equal(7f, rig.Arm.LocalPosition.y, 4);
        rig.Animator.Play("Move");
        _world.Step(0.1f);
        // The same rule the other way: Move leaves the arm alone, so it returns to the rig's y = 5
        // from Wave's 7.
        Assert.Equal(5f, rig.Arm.LocalPosition.y, 4);
    }

    private sealed class LateReader : Component
    {
        public Transform? Bone;
        /// <summary>
        /// NaN until the late hook runs, so a hook that is never called cannot pass the comparison.
        /// </summary>
        public float SeenX = float.NaN;

        protected override void OnLateFrame() => SeenX = Bone!.LocalPosition.x;
    }

    private sealed class FrameWriter : Component
    {
        public Animator? Target;

        /// <summary>
        /// Sets the parameter from the frame hook, before the animator poses its bones in the same
        /// frame.
        /// </summary>
        protected override void OnFrame() => Target!.SetBool("go", true);
    }

    [Fact]
    public void ParametersSetInTheFrameArePosedBeforeTheLateHooksAndFixedModeWaitsForFixedSteps()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", AnimationTestRig.HipsAt("idle", 0f));
        var go = layer.AddState("Go", AnimationTestRig.HipsAt("go", 6f));
        idle.AddTransition(go, 0f).When(AnimatorCondition.IsTrue("go"));
        var rig = new AnimationTestRig(controller);
        var reader = rig.Root.AddComponent<LateReader>();
        reader.Bone = rig.Hips;
        rig.Root.AddComponent<FrameWriter>().Target = rig.Animator;

        // One step covers the whole order: the frame hook sets "go", the transition fires and
        // poses the hips, and the late hook reads x = 6.
        _world.Step(0.01f);
        Assert.Equal(6f, reader.SeenX, 4);

        GameTime.FixedDelta = 0.05f;
        var fixedRig = new AnimationTestRig(controller);
        fixedRig.Animator.UpdateMode = AnimatorUpdateMode.Fixed;
        fixedRig.Animator.SetBool("go", true);
        // 0.01 s does not fill a fixed step of 0.05 s, so the fixed animator has not moved
        // although its parameter is set.
        _world.Step(0.01f);
        Assert.Equal(0f, fixedRig.Hips.LocalPosition.x, 4);
        // This completes a fixed step, in which the transition fires.
        _world.Step(0.04f);
        Assert.Equal(6f, fixedRig.Hips.LocalPosition.x, 4);
    }

    [Fact]
    public void InstantiatedCharactersShareTheControllerButNotTheirState()
    {
        var rig = TwoPoses(out _);
        // Copies the bones below the root too, so the copied animator must find and pose its own
        // hips.
        var copy = EngineObject.Instantiate(rig.Root);
        var copyAnimator = copy.GetComponent<Animator>()!;
        Assert.Same(rig.Animator.Controller, copyAnimator.Controller);

        rig.Animator.Play("Walk");
        // One step advances both animators: the first shows Walk at x = 2, the copy stays in Idle
        // at 0.
        _world.Step(0.1f);
        Assert.Equal(2f, rig.Hips.LocalPosition.x, 4);
        Assert.Equal(0f, copy.Transform.Find("Hips")!.LocalPosition.x, 4);
    }
}
