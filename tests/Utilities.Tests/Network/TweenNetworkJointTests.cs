/*
 * Exercises helpers for waiting on tweens, pinging addresses, decoding layer masks and aiming
 * joints, in a simulated world that the tests advance with World.Step. Waits and pings therefore
 * get a few steps before their callbacks are checked. Probe replaces the network by returning a
 * fixed status and recording the addresses it was asked for, and Host is an empty component that
 * the waits run on.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Network;

public class TweenNetworkJointTests : WorldTest
{
    private sealed class Probe(int? status) : IWebProbe
    {
        public List<Uri> Asked { get; } = [];

        public Task<int?> HeadAsync(Uri url, TimeSpan timeout)
        {
            Asked.Add(url);
            return Task.FromResult(status);
        }
    }

    private sealed class Host : Component;

    [Fact]
    public void TweenWaitsEndWhenEveryTweenHasEnded()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var a = Tween.DelayedCall(10f, () => { });
        var b = Tween.DelayedCall(10f, () => { });
        var done = 0;
        TweenUtils.TweensWait(host, () => done++, [a, b, null]);
        // Three steps cover 0.06 seconds, far short of the 10-second tweens, so what ends them
        // below is Complete and Kill; the null entry doesn't hold up the wait.
        World.Step(3, 0.02f);
        Assert.Equal(0, done);
        a.Complete();
        b.Kill();
        World.Step(3, 0.02f);
        Assert.Equal(1, done);

        var calls = 0;
        TweenUtils.TweensWait(host, () => calls++, []);
        // With nothing to wait for, the callback runs at once, before another step.
        Assert.Equal(1, calls);
        Assert.False(TweenUtils.TweensWaitRoutine(null, [a]).MoveNext());

        var first = Tween.DelayedCall(10f, () => { });
        var third = Tween.DelayedCall(10f, () => { });
        var order = new List<string>();
        // A factory runs after the tweens of the one before it have ended, which is why "1" stands
        // alone at first. The null from the second counts as finished, so the third follows
        // without another tween ending.
        TweenUtils.SeriesTweensWait(host, () => order.Add("done"), () => { order.Add("1"); return [first]; }, () => { order.Add("2"); return null; }, () => { order.Add("3"); return [third]; });
        World.Step(2, 0.02f);
        Assert.Equal(["1"], order);
        first.Complete();
        World.Step(3, 0.02f);
        Assert.Equal(["1", "2", "3"], order);
        third.Complete();
        World.Step(3, 0.02f);
        Assert.Equal(["1", "2", "3", "done"], order);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, false)]
    [InlineData(null, false)]
    public void PingsSucceedOnlyOnStatus200(int? status, bool expected)
    {
        World.SetService<IWebProbe>(new Probe(status));
        bool? result = null;
        NetworkUtils.Ping("http://127.0.0.1:9/health", 3f, "home", ok => result = ok);
        World.Step(3, 0.02f);
        Assert.Equal(expected, result);
        // The 3.00 is the timeout passed in, not elapsed time: the world has moved 0.06 seconds.
        Assert.True(LogLines.Contains(expected ? "Ping home succeeded" : "Ping home failed after 3.00"));
        Assert.Same(NetworkUtils.pinger, NetworkUtils.pinger);
        Assert.Equal("pinger", NetworkUtils.pinger.Label);
    }

    [Fact]
    public void MalformedAddressesFailWithoutAsking()
    {
        var probe = new Probe(200);
        World.SetService<IWebProbe>(probe);
        bool? result = null;
        NetworkUtils.Ping("not a url", onDone: ok => result = ok);
        World.Step(2, 0.02f);
        // A null result would also fail here, so this proves the callback ran.
        Assert.False(result);
        Assert.Empty(probe.Asked);
    }

    [Fact]
    public void LayerMasksDecode()
    {
        Assert.Equal([1, 3], LayerMaskUtils.GetMaskLayers(0b1010));
        Assert.Equal(Enumerable.Range(0, 32), LayerMaskUtils.GetMaskLayers(-1));
        Assert.Equal(["Default"], LayerMaskUtils.GetMaskNames(1));
        // The mask starts with all 32 bits set, which is -1, and ignoring layer 3 clears bit 3.
        // The 2D table is separate, as its unchanged -1 shows.
        Assert.Equal(-1, LayerMaskUtils.GetCollisionMask(0));
        Marrowby.Engine.Physics.IgnoreLayerCollision(0, 3);
        Assert.Equal(~0b1000, LayerMaskUtils.GetCollisionMask(0));
        Assert.Equal(-1, LayerMaskUtils.GetCollisionMask2D(0));
        Physics2D.IgnoreLayerCollision(0, 2);
        Assert.Equal(~0b100, LayerMaskUtils.GetCollisionMask2D(0));
        Assert.Equal(-1, LayerMaskUtils.GetCollisionMask(0) | 0b1000);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJointGivenATargetTurnsItsBodyThere(bool worldSpace)
    {
        var o = new SceneObject("driven");
        o.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        o.AddComponent<SphereCollider>().Radius = 0.25f;
        o.AddComponent<Rigidbody>().UseGravity = false;
        var joint = o.AddComponent<ConfigurableJoint>();
        joint.ConfiguredInWorldSpace = worldSpace;
        joint.Axis = new Vector3(0f, 0f, 1f);
        joint.SecondaryAxis = new Vector3(1f, 1f, 0f);
        joint.SlerpDrive = new JointDrive(200f, 10f, 9999f);
        // The starting rotation has to be read before the world steps and turns the body, since
        // the target is set relative to it. The tilted joint axes above make a mistake in the
        // frame conversion visible.
        var start = o.Transform.Rotation;
        var target = Quaternion.Euler(20f, -40f, 10f);
        joint.SetTargetRotation(target, start);
        World.Step(150, 0.02f);
        Assert.True(Quaternion.Angle(o.Transform.Rotation, target) < 3f, $"{Quaternion.Angle(o.Transform.Rotation, target)} degrees off");
    }

    [Fact]
    public void JointTargetsWithoutAParentUseTheIdentity()
    {
        var joint = new SceneObject("joint").AddComponent<ConfigurableJoint>();
        var turn = Quaternion.AngleAxis(30, Vector3.Up);
        joint.SetTargetRotationLocal(turn, turn);
        // Start and target are equal, so nothing is left to turn. The later checks take the
        // absolute value because a quaternion and its negative are the same rotation.
        Assert.True(Quaternion.Dot(Quaternion.Identity, joint.TargetRotation) > 0.9999f);

        joint.ConfiguredInWorldSpace = true;
        joint.SetTargetRotation(turn, turn);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, joint.TargetRotation)) > 0.9999f);
        // This must come before the local call below, which logs the error.
        Assert.Equal(0, LogLines.Count(LogLevel.Error));
        joint.SetTargetRotationLocal(turn, turn);
        Assert.True(LogLines.Contains("Local-space target set on a world-space joint", LogLevel.Error));

        // Under a turned parent a world-space target is read in the parent's frame.
        var parent = new SceneObject("parent");
        parent.Transform.Rotation = Quaternion.AngleAxis(90, Vector3.Up);
        joint.Transform.SetParent(parent.Transform);
        // The world target is 90 + 30 = 120 degrees about Up; taking off the parent's 90 leaves
        // the starting 30.
        joint.SetTargetRotation(parent.Transform.Rotation * turn, turn);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, joint.TargetRotation)) > 0.9999f);
    }
}
