/*
 * Runs continuously animating components inside a simulated world that is stepped by hand in 0.05
 * s frames. Each test adds a component to a fresh scene object, steps the world and reads the
 * transform back. The mover, pulser and tilter run on their default settings, so the expected
 * numbers also pin those defaults.
 */
using Tessel.MonoAnim;

namespace Tessel.Tests.MonoAnim;

public class QuickAnimTests : WorldTest
{
    private const float Frame = 0.05f;

    private sealed class CountingAnim : AContinuousAnim
    {
        public int Begins;

        public override void Begin() => Begins++;

        public override void Revert()
        {
        }

        public override void DoAnim()
        {
        }
    }

    [Fact]
    public void Turning_on_begins_once_and_turning_off_reverts()
    {
        var anim = new SceneObject("anim").AddComponent<CountingAnim>();
        anim.Enabled = false;
        // Cleared after disabling, so a begin caused by adding the component is not counted and
        // the 1 below comes from TurnOn.
        anim.Begins = 0;
        anim.TurnOn();
        Assert.Equal(1, anim.Begins);

        var mover = new SceneObject("mover").AddComponent<Mover>();
        World.Step(3, Frame);
        // Proves the mover has left its place; otherwise the zero after TurnOff would show
        // nothing.
        Assert.NotEqual(Vector3.Zero, mover.Transform.LocalPosition);
        mover.TurnOff(true);
        Assert.Equal(Vector3.Zero, mover.Transform.LocalPosition);
    }

    [Fact]
    public void A_speed_mover_goes_up_a_unit_and_back_twice_a_second()
    {
        var mover = new SceneObject("mover").AddComponent<Mover>();
        // Five frames are 0.25 s, the way up; five more bring it down, so a cycle lasts 0.5 s.
        World.Step(5, Frame);
        Assert.Equal(1f, mover.Transform.LocalPosition.y, 3);
        World.Step(5, Frame);
        Assert.Equal(0f, mover.Transform.LocalPosition.y, 3);
    }

    [Fact]
    public void A_pulse_peaks_half_way_and_returns()
    {
        var pulser = new SceneObject("pulser").AddComponent<Pulser>();
        World.Step(9, Frame);
        Assert.Equal(1.15f, pulser.Transform.LocalScale.x, 3);
        World.Step(8, Frame);
        Assert.Equal(1f, pulser.Transform.LocalScale.x, 3);
    }

    [Fact]
    public void A_tilt_swings_ten_degrees_each_way()
    {
        var tilter = new SceneObject("tilter").AddComponent<Tilter>();
        var angles = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            World.Step(Frame);
            // Signed angles let a swing to the other side, read as 350 degrees, count as -10.
            angles.Add(Maths.DeltaAngle(0f, tilter.Transform.LocalEulerAngles.z));
        }

        Assert.InRange(angles.Max(), 9.9f, 10.01f);
        Assert.InRange(angles.Min(), -10.01f, -9.9f);
    }

    [Theory]
    [InlineData(Spinner.Space.Self, 0f, -1f, 0f)]
    [InlineData(Spinner.Space.World, 1f, 0f, 0f)]
    public void A_spinner_turns_about_its_own_or_the_world_axis_and_reverts(Spinner.Space space, float x, float y, float z)
    {
        var o = new SceneObject("spin");
        // Tipped so that its own up is the world's right: a turn about its up differs from one about the world's.
        o.Transform.Rotation = Quaternion.AngleAxis(-90f, Vector3.Forward);
        var spinner = o.AddComponent<Spinner>();
        spinner.Enabled = false;
        spinner.axis = Vector3.Up;
        spinner.speed = 90f;
        spinner.space = space;
        spinner.Enabled = true;
        var before = o.Transform.Rotation;
        // One second at 90 degrees per second is a quarter turn: about its own up (world right)
        // forward ends pointing down, about the world's up it ends pointing right.
        World.Step(20, Frame);
        Near.Equal(new Vector3(x, y, z), o.Transform.Forward, 1e-2f);
        spinner.Enabled = false;
        Assert.True(Quaternion.Angle(before, o.Transform.Rotation) < 0.1f);
    }
}
