/*
 * Checks the UI animator together with the animation settings it plays and the stores for presets
 * and names. Tests build a rect and an Anim, Loop or Punch, enable the parts they need, call the
 * animator, and either step the world or ask for an instant result before reading the rect.
 * Running tweens are found by a string id made from the rect's instance id and the kind of
 * animation, which is how stop and play calls pick their targets. Parts that are not enabled
 * contribute neither movement nor timing.
 */
using Korvane.UI;

namespace Marrowby.Kit.Tests.UI;

public sealed class AnimatorTests : WorldTest
{
    private static RectTransform Target() => UiScene.Rect("target", null, new Vector2(100f, 100f));

    /// <summary>
    /// Joins the number and the suffix without a separator, so instance 12 with "MoveIn" gives
    /// "12MoveIn".
    /// </summary>
    private static string Id(RectTransform rt, string rest) => rt.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) + rest;

    [Fact]
    public void TweenIdsAreTheInstanceIdAndTheKindAndStopsKillOnlyTheirType()
    {
        var rt = Target();
        var state = new Anim(Anim.AnimationType.State);
        state.move.enabled = true;
        state.move.customPosition = new Vector3(10f, 0f, 0f);
        var inAnim = new Anim(Anim.AnimationType.In);
        inAnim.scale.enabled = true;

        Assert.Equal(Id(rt, "MoveIn"), UIAnimator.GetTweenId(rt, UIAnimator.TweenIdType.Move, UIAnimator.TweenIdAnimation.In));
        UIAnimator.Move(rt, Vector3.Zero, state, null, null);
        UIAnimator.Scale(rt, Vector3.One, inAnim, null, null);
        // Stopping with the value 7 leaves the state tween running.
        UIAnimator.StopAnimations(rt, (Anim.AnimationType)7);
        Assert.True(Tween.IsTweening(Id(rt, "MoveState")));

        UIAnimator.StopAnimations(rt, Anim.AnimationType.State);

        Assert.False(Tween.IsTweening(Id(rt, "MoveState")));
        // The scale tween sits on the same rect but belongs to the In type, so stopping State
        // leaves it alone.
        Assert.True(Tween.IsTweening(Id(rt, "ScaleIn")));
    }

    [Fact]
    public void StateMovesAddWhileACustomDirectionIsAnAbsolutePosition()
    {
        var rt = Target();
        rt.AnchoredPosition3D = new Vector3(5f, 5f, 5f);
        var state = new Anim(Anim.AnimationType.State);
        state.move.enabled = true;
        state.move.customPosition = new Vector3(1f, 2f, 3f);
        var custom = new Anim(Anim.AnimationType.Out);
        custom.move.enabled = true;
        custom.move.moveDirection = Move.MoveDirection.CustomPosition;
        custom.move.customPosition = new Vector3(7f, 8f, 9f);

        // The state offset is added to the start: (5, 5, 5) + (1, 2, 3) = (6, 7, 8).
        UIAnimator.Move(rt, rt.AnchoredPosition3D, state, null, null, instantAnimation: true);
        Assert.Equal(new Vector3(6f, 7f, 8f), rt.AnchoredPosition3D);
        // The start of (6, 7, 8) plays no part here; the rect lands exactly on customPosition.
        UIAnimator.Move(rt, rt.AnchoredPosition3D, custom, null, null, instantAnimation: true);
        Assert.Equal(new Vector3(7f, 8f, 9f), rt.AnchoredPosition3D);

        custom.move.enabled = false;
        // The start value passed to a disabled move is not applied: the rect does not jump to
        // zero.
        UIAnimator.Move(rt, Vector3.Zero, custom, null, null, instantAnimation: true);
        Assert.Equal(new Vector3(7f, 8f, 9f), rt.AnchoredPosition3D);
        UIAnimator.Move(rt, Vector3.Zero, custom, null, null, instantAnimation: true, forced: true);
        Assert.Equal(new Vector3(7f, 8f, 9f), rt.AnchoredPosition3D);
    }

    [Fact]
    public void TweensRunOnRealTimeAndCallBack()
    {
        var rt = Target();
        var fade = new Anim(Anim.AnimationType.Out);
        fade.fade.enabled = true;
        var done = false;
        // Game time stands still, so the fade can finish only if tweens advance on real time.
        GameTime.Scale = 0f;

        UIAnimator.Fade(rt, 1f, fade, null, () => done = true);
        // Gives the fade 20 × 0.02 = 0.4 seconds, which has to cover its default delay and
        // duration.
        World.Step(20, 0.02f);

        Assert.True(done);
        // The test adds no CanvasGroup itself, so Fade must have supplied one. An Out fade ends
        // transparent and stops blocking raycasts.
        Assert.Equal(0f, rt.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(rt.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void ALoopWaitsForItsPlayUnlessItStartsByItself()
    {
        var rt = Target();
        var loop = new Loop();
        loop.scale.enabled = true;

        // Prepares the loop under the name "Idle" without playing it, so the scale is unchanged
        // after ten frames.
        UIAnimator.LoopScale(rt, Vector3.One, loop, null, null, "Idle");
        World.Step(10, 0.02f);
        Assert.Equal(Vector3.One, rt.LocalScale);

        UIAnimator.PlayLoops(rt, "Idle");
        World.Step(30, 0.02f);
        Assert.NotEqual(Vector3.One, rt.LocalScale);
        Assert.True(Tween.IsTweening(Id(rt, "ScaleLoopIdle")));

        UIAnimator.StopLoops(rt, "Idle");
        // Paused tweens are included, because a loop that was merely paused would also report that
        // it is not tweening.
        Assert.False(Tween.IsTweening(Id(rt, "ScaleLoopIdle"), alsoPaused: true));
    }

    [Fact]
    public void APunchSettlesBackAndCallsBack()
    {
        var rt = Target();
        var punch = new Punch();
        punch.scale.enabled = true;
        var done = false;

        UIAnimator.PunchScale(rt, Vector3.One, punch, null, () => done = true);
        // One short frame catches the punch under way; the ten that follow give it 0.5 seconds to
        // return to the start scale.
        World.Step(0.05f);
        Assert.NotEqual(Vector3.One, rt.LocalScale);
        World.Step(10, 0.05f);

        Assert.True(done);
        Assert.Equal(Vector3.One, rt.LocalScale);
    }

    [Fact]
    public void ResetTargetPutsTheTargetAtRestAndMakesItInteractive()
    {
        var rt = Target();
        var group = rt.SceneObject.AddComponent<CanvasGroup>();
        // Switched off first, so that finding it on afterwards is the work of ResetTarget.
        group.Interactable = false;

        UIAnimator.ResetTarget(rt, new Vector3(1f, 2f, 0f), new Vector3(0f, 0f, 90f), new Vector3(2f, 2f, 2f), 0.5f, true);

        Assert.Equal(new Vector3(1f, 2f, 0f), rt.AnchoredPosition3D);
        Assert.Equal(new Vector3(2f, 2f, 2f), rt.LocalScale);
        Assert.Equal(0.5f, group.Alpha);
        Assert.True(group.Interactable);
        // A null target is accepted and must not throw.
        UIAnimator.ResetTarget(null, Vector3.Zero, Vector3.Zero, Vector3.One, 1f, false);
    }

    [Fact]
    public void AnimTimingComesFromItsEnabledParts()
    {
        var anim = new Anim(Anim.AnimationType.In);
        Assert.Equal(0f, anim.StartDelay);
        Assert.Equal(0f, anim.TotalDuration);

        anim.rotate.enabled = true;
        anim.rotate.startDelay = 0.2f;
        anim.fade.enabled = true;
        anim.fade.startDelay = 0.5f;
        anim.fade.duration = 1f;

        // The earliest enabled part sets the delay: the smaller of 0.2 for rotate and 0.5 for
        // fade.
        Assert.Equal(0.2f, anim.StartDelay);
        // The part that ends last sets the total: fade ends at 0.5 + 1 = 1.5, later than rotate.
        Assert.Equal(1.5f, anim.TotalDuration);
        var copy = anim.Copy();
        // The parts are copied too, so changing the copy's fade leaves the source at 1.
        copy.fade.duration = 2f;
        Assert.Equal(1f, anim.fade.duration);
    }

    /// <summary>
    /// In and Out variants swap, symmetrical eases map to themselves, and a value outside the enum
    /// falls back to Linear.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.OutBounce, Ease.InBounce)]
    [InlineData(Ease.InFlash, Ease.OutFlash)]
    [InlineData(Ease.InOutSine, Ease.InOutSine)]
    [InlineData(Ease.Flash, Ease.Flash)]
    [InlineData(Ease.Linear, Ease.Linear)]
    [InlineData((Ease)999, Ease.Linear)]
    public void EasesReverseToTheirTwins(Ease ease, Ease expected) => Assert.Equal(expected, UIAnimator.Reverse(ease));

    [Fact]
    public void ReversingAnAnimationMirrorsEveryPart()
    {
        var anim = new Anim(Anim.AnimationType.In);
        anim.move.moveDirection = Move.MoveDirection.TopLeft;
        anim.move.customPosition = new Vector3(1f, 2f, 3f);
        anim.move.ease = Ease.InCubic;
        anim.rotate.rotation = new Vector3(0f, 0f, 90f);
        anim.scale.scale = new Vector3(0.5f, 0.5f, 0.5f);
        anim.fade.alpha = 0.25f;

        var reversed = anim.Reverse();

        Assert.Equal(Anim.AnimationType.Out, reversed.animationType);
        Assert.Equal(Move.MoveDirection.BottomRight, reversed.move.moveDirection);
        Assert.Equal(new Vector3(-1f, -2f, -3f), reversed.move.customPosition);
        Assert.Equal(Ease.OutCubic, reversed.move.ease);
        // Negating 90 gives -90, which is the same angle as 270 and is read back in that form; the
        // comparison allows for rounding to three decimals.
        Assert.Equal(270f, reversed.rotate.rotation.z, 3);
        // Scale is negated per component, not inverted, whereas alpha becomes its complement: 1 -
        // 0.25 = 0.75.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), reversed.scale.scale);
        Assert.Equal(0.75f, reversed.fade.alpha);
        Assert.Equal(Move.MoveDirection.MiddleCenter, Move.Reverse(Move.MoveDirection.MiddleCenter));
        // A direction outside the enum falls back to Left.
        Assert.Equal(Move.MoveDirection.Left, Move.Reverse((Move.MoveDirection)40));
        // State has no opposite and keeps its type, unlike In, which becomes Out.
        Assert.Equal(Anim.AnimationType.State, new Anim(Anim.AnimationType.State).Reverse().animationType);
    }

    [Fact]
    public void PresetsAreCopiesAndAMissingOneIsNull()
    {
        var catalog = new AssetCatalog();
        var preset = new Anim(Anim.AnimationType.In);
        preset.fade.enabled = true;
        // The path ends in type, category and preset name, which is what GetInAnim("Popups",
        // "Pop") has to resolve to. The factory hands out the same preset object each time, so the
        // loader must copy it to keep callers from altering it.
        catalog.Register("KitUI/Animations/In/Popups/Pop", () => ConfigAsset.Create<AnimData>(d => d.data = preset));
        using var world = new World(new WorldSetup { Assets = catalog });
        using var scope = world.Enter();

        var loaded = UIAnimatorUtil.GetInAnim("Popups", "Pop");

        Assert.NotNull(loaded);
        Assert.NotSame(preset, loaded);
        Assert.True(loaded!.fade.enabled);
        // The same category and name exist under In but not under Out, so the lookup gives null.
        Assert.Null(UIAnimatorUtil.GetOutAnim("Popups", "Pop"));
        Assert.Null(UIAnimatorUtil.GetLoop(UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME, UIAnimatorUtil.DEFAULT_PRESET_NAME));
    }

    [Fact]
    public void NamesDatabaseKeepsTrimmedUniqueSortedNames()
    {
        var names = ConfigAsset.Create<NamesDatabase>();
        Assert.True(names.IsNull);

        names.Add(" beta ");
        names.Add("alpha");
        // " beta " was already stored trimmed, so this add is a duplicate; the blank name that
        // follows is not stored either.
        names.Add("beta");
        names.Add("   ");
        // Clears the flag set by the adds, so the later check shows that removing at index 7, out
        // of range, does not mark the database as changed.
        names.isDirty = false;
        names.RemoveAt(7);

        Assert.Equal(["alpha", "beta"], names.ToArray());
        Assert.Equal(1, names.IndexOf("beta"));
        // An index past the end gives an empty name instead of an exception.
        Assert.Equal("", names.GetName(5));
        Assert.False(names.isDirty);
        names.Remove("alpha");
        Assert.True(names.isDirty);
        Assert.Equal(1, names.Count);
    }
}
