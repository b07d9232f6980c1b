/*
 * Drives a mover along a straight line or a stretch of a path. The order of calls is SetMovement,
 * then BeginMove, which places and turns the mover at once, then world steps that advance it.
 * Frames last 0.1 s and the default speed works out at 10 units per second, so a full-speed frame
 * covers one unit. The tests cover completion, pausing, limited turning and reversed stretches.
 */
using Tessel.Pathing;

namespace Tessel.Tests.Pathing;

public class MoverV2Tests : WorldTest
{
    private const float Frame = 0.1f;

    private static Mover_V2 Mover() => new SceneObject("mover").AddComponent<Mover_V2>();

    [Fact]
    public void A_direct_move_starts_next_frame_and_completes_once()
    {
        var mover = Mover();
        var completes = 0;
        mover.OnComplete += _ => completes++;
        mover.SetMovement(new MovementDirect(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f)));
        World.Step(Frame);
        mover.BeginMove();
        // No step has run since BeginMove, so the pose comes from that call itself.
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        // The rotation snaps to face along the line.
        Near.Equal(Vector3.Right, mover.Transform.Forward);

        // Between frames the clock already counts the coming frame, which is the one the move began in.
        World.Step(Frame);
        Assert.Equal(0f, mover.Transform.Position.x);
        World.Step(Frame);
        Assert.Equal(1f, mover.Transform.Position.x, 3);
        // Nine units remain, so 12 frames run past the end; the extra ones must neither move the
        // mover further nor complete it again.
        World.Step(12, Frame);
        Near.Equal(new Vector3(10f, 0f, 0f), mover.Transform.Position);
        Assert.Equal(1, completes);
        // Ten units at 10 per second take 1 s, and the time stops there although the world ran on.
        Assert.InRange(mover.CurrTime, 0.99f, 1.01f);
    }

    [Fact]
    public void Pausing_holds_the_distance_and_resuming_goes_on()
    {
        var mover = Mover();
        mover.SpeedMultiplier = 0.5f;
        mover.SetMovement(new MovementDirect(Vector3.Zero, new Vector3(0f, 0f, 10f)));
        mover.BeginMove();
        World.Step(3, Frame);
        var held = mover.Transform.Position;
        mover.PauseMove();
        World.Step(5, Frame);
        Assert.Equal(held, mover.Transform.Position);
        mover.ResumeMove();
        World.Step(Frame);
        // Half speed gives 0.5 units per frame. Had the five paused frames counted, the mover
        // would have jumped 2.5 units more.
        Assert.Equal(held.z + 0.5f, mover.Transform.Position.z, 3);
    }

    [Theory]
    [InlineData(Mover_V2.RotateMode.ByTranslate, 45f)]
    [InlineData(Mover_V2.RotateMode.ByRotateSpeed, 36f)]
    public void Gradual_turns_are_limited(Mover_V2.RotateMode mode, float degrees)
    {
        var mover = Mover();
        mover.rotateConfig.rotateMode = mode;
        // At 5 units per second a frame moves half a unit, which goes with the 45 degrees expected
        // for turning by translation.
        mover.translateConfig.moveSpeed = 5f;
        // A line going right: the target facing is 90 degrees from the start.
        var movement = new MovementDirect(Vector3.Zero, new Vector3(10f, 0f, 0f));
        mover.SetMovement(movement);
        mover.BeginMove();
        // Undoes the snap made by BeginMove, leaving 90 degrees to turn. Both expected results, 45
        // and 72, stay below that, so the limit decides them and not the target.
        mover.Transform.Rotation = Quaternion.Identity;
        World.Step(Frame);
        World.Step(Frame);
        var turned = Quaternion.Angle(Quaternion.Identity, mover.Transform.Rotation);
        // Two updates ran after the snap was undone: the first did not move (no translate turn), the second did.
        var expected = mode == Mover_V2.RotateMode.ByTranslate ? degrees : 2f * degrees;
        Assert.Equal(expected, turned, 1);
    }

    [Fact]
    public void A_reverse_path_stretch_runs_backwards_facing_back()
    {
        var holder = new SceneObject("path");
        // Path points are local to the holder, so world positions along the path keep x at 10.
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        var path = holder.AddComponent<SimplePath>();
        path.path = new LinearPath { points = [Vector3.Zero, new Vector3(0f, 0f, 20f)] };
        var movement = new MovementSimplePath(path);
        // Factors scale the path length of 20: 0.75 gives 15 and 0.25 gives 5. A start beyond the
        // end makes the stretch reversed, with a positive length of 10.
        movement.SetFromToFactor(0.75f, 0.25f);
        Assert.Equal((15f, 5f, 10f, true), (movement.FromPathDist!.Value, movement.ToPathDist!.Value, movement.Length, movement.IsReverse));

        var mover = Mover();
        mover.SetMovement(movement);
        mover.BeginMove();
        Near.Equal(new Vector3(10f, 0f, 15f), mover.Transform.Position);
        Near.Equal(Vector3.Back, mover.Transform.Forward);
        World.Step(12, Frame);
        Near.Equal(new Vector3(10f, 0f, 5f), mover.Transform.Position);
        Assert.True(mover.HasCompleted);

        // The full range clears the limits, so the start distance has no value and the length is
        // the whole 20 again.
        movement.SetFromToFactor(0f, 1f);
        Assert.Equal((false, 20f), (movement.FromPathDist.HasValue, movement.Length));
        // A distance past the end is held at the length.
        movement.SetDistance(30f, false);
        Assert.Equal(20f, movement.Distance);
    }
}
