/*
 * Checks small components that act on something beyond themselves: a member reached by reflection,
 * an overlay's fades, the shadow distance, collision pairs and a renderer's property block. Each
 * test builds its own objects and drives them by direct calls, by enabling and disabling, or by
 * stepping the world. Failures and refusals are read from Logs.Entries.
 */
using System.Collections;
using Tessel.DataArchitecture;

namespace Tessel.Tests.SceneUtilities;

public sealed class SceneUtilityTests : WorldTest
{
    /// <summary>
    /// The fields are found by the strings in the bridge's path, so renaming one breaks the test at
    /// run time, not at compile time.
    /// </summary>
    private sealed class Holder : Component
    {
        public string text = "";
        public float number = -1f;
    }

    /// <summary>
    /// Each fade notes its step before it waits, so an entry proves that the fade began, not that
    /// it finished.
    /// </summary>
    private sealed class Overlay : TransitionOverlay
    {
        public List<string> Steps { get; } = [];

        public override IEnumerator TransitionIn(float time, bool realtime)
        {
            Steps.Add("in");
            yield return new WaitSeconds(time);
        }

        public override IEnumerator TransitionOut(float time, bool realtime)
        {
            Steps.Add("out");
            yield return new WaitSeconds(time);
        }

        public override void OnEndTransition() => Steps.Add("end");
    }

    [Fact]
    public void BridgesWriteTheirTargetAndCatchWhenAsked()
    {
        var holder = new SceneObject("h").AddComponent<Holder>();
        var bridge = new SceneObject("b").AddComponent<BridgeMethod>();
        bridge.target = new ReflectionTarget { target = holder, path = ["number"] };
        bridge.BridgeFloat(2f);
        Assert.Equal(2f, holder.number);
        bridge.target = new ReflectionTarget { target = holder, path = ["text"] };
        // A float does not fit a string field, and the exception reaches the caller. With
        // safeTryCatch set, the same call logs an error that carries the bridge as its context.
        Assert.Throws<ArgumentException>(() => bridge.BridgeFloat(3f));
        bridge.safeTryCatch = true;
        bridge.BridgeFloat(3f);
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error && e.Context == bridge);
    }

    [Fact]
    public void OneTransitionAtATimeAndACutShortOneFreesTheOverlay()
    {
        var o = new SceneObject("o");
        var overlay = o.AddComponent<Overlay>();
        overlay.Transition(null, 0.1f, 0.1f, 0f, 0f, false);
        overlay.Transition(null, 0.1f, 0.1f, 0f, 0f, false);
        Assert.Contains(Logs.Entries, e => e.Message.EndsWith("Already transitioning", StringComparison.Ordinal));
        // 20 steps of 0.02 make 0.4 s, well past the two fades of 0.1 s.
        World.Step(20, 0.02f);
        Assert.Equal(["in", "out", "end"], overlay.Steps);
        Assert.False(overlay.Transitioning);

        overlay.Transition(null, 1f, 1f, 0f, 0f, false);
        // Deactivation cuts the fade short before "out" and "end". The overlay has to give up its
        // transitioning state here, or the next call would be refused. The cut run leaves the
        // first of the two neighbouring "in" entries.
        o.SetActive(false);
        o.SetActive(true);
        overlay.Transition(null, 0.1f, 0.1f, 0f, 0f, false);
        World.Step(20, 0.02f);
        Assert.Equal(["in", "out", "end", "in", "in", "out", "end"], overlay.Steps);
    }

    [Fact]
    public void ShadowDistanceIsRestoredUnlessChangedMeanwhile()
    {
        var before = ShadowSettings.ShadowDistance;
        var changer = new SceneObject("s").AddComponent<ShadowDistanceChanger>();
        Assert.Equal(100f, ShadowSettings.ShadowDistance);
        changer.Enabled = false;
        Assert.Equal(before, ShadowSettings.ShadowDistance);
        changer.Enabled = true;
        // The old distance is put back only while the component's own 100 is still in force; a
        // value set by someone else in the meantime is kept.
        ShadowSettings.ShadowDistance = 50f;
        changer.Enabled = false;
        Assert.Equal(50f, ShadowSettings.ShadowDistance);
    }

    [Fact]
    public void SwitchingToTheOwnSceneIsRefused()
    {
        var switcher = new SceneObject("s").AddComponent<SceneSwitcher>();
        switcher.sceneName = switcher.SceneObject.Scene.Name;
        switcher.Switch();
        Assert.Contains(Logs.Entries, e => e.Message == "Trying to load current scene. This will cause infinite loop.");
    }

    [Fact]
    public void CollisionIgnorerSwitchesEveryPair()
    {
        Collider Box() => new SceneObject("c").AddComponent<BoxCollider>();
        var ignorer = new SceneObject("i").AddComponent<CollisionIgnorer>();
        ignorer.colliders1 = [Box(), Box()];
        ignorer.colliders2 = [Box(), Box(), Box()];
        ignorer.SetIgnore();
        // The query is lazy and asks Physics anew at each use, so the last assertion sees the
        // state after SetAllow. Two by three colliders make 6 pairs.
        var pairs = ignorer.colliders1.SelectMany(a => ignorer.colliders2.Select(b => Physics.GetIgnoreCollision(a!, b!)));
        Assert.Equal(6, pairs.Count(p => p));
        ignorer.SetAllow();
        Assert.DoesNotContain(true, pairs);
    }

    [Fact]
    public void TextureRunnerScrollsThroughTheBlock()
    {
        var o = new SceneObject("t");
        var renderer = o.AddComponent<MeshRenderer>();
        var runner = o.AddComponent<TextureRunner>();
        runner.speed = new Vector2(0.5f, 0f);
        World.Step(10, 0.1f);
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        // A speed of 0.5 over 10 steps of 0.1 s gives an offset of 0.5; z holds the horizontal
        // offset, after the scale in x and y.
        Assert.Equal(0.5f, block.GetVector("_MainTex_ST").z, 3);
    }
}
