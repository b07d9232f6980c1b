/*
 * Checks movers that go straight to a position or along a path, together with the arithmetic that
 * folds a travelled distance into repeated laps. MoveTo and MoveAlong start a move, and world
 * steps of 0.05 s carry it on at a default speed of 5 units per second. Callbacks passed with each
 * move show whether it was completed or killed. Turning and folding are tested by direct calls,
 * without stepping.
 */
using Tessel.Pathing;

namespace Tessel.Tests.Pathing;

public class SimpleMoverTests : WorldTest
{
    private const float Frame = 0.05f;

    private static T Mover<T>() where T : SimpleMover, new() => new SceneObject("mover").AddComponent<T>();

    [Fact]
    public void A_straight_move_runs_linearly_and_a_second_move_reuses_the_tween()
    {
        var mover = Mover<SimpleMover>();
        var killed = 0;
        var completed = 0;
        mover.MoveTo(new Vector3(10f, 0f, 0f), new SimpleMover.MoveParams { onKill = () => killed++ });
        World.Step(20, Frame);
        Assert.Equal(5f, mover.Transform.Position.x, 2);
        Assert.Equal(0.5f, mover.CurrentDistanceRatio, 2);
        Assert.True(mover.IsMoving);

        // Starts while the first move is half done, so the way runs from (5, 0, 0) and is 5 long.
        mover.MoveTo(new Vector3(5f, 0f, 5f), new SimpleMover.MoveParams { onComplete = () => completed++ });
        World.Step(2, Frame);
        // Distance counts from the start of the new move: two frames are 0.1 s, or 0.5 units.
        Assert.Equal(0.5f, mover.CurrentDistance, 2);
        World.Step(20, Frame);
        Near.Equal(new Vector3(5f, 0f, 5f), mover.Transform.Position);
        // The first move was replaced, not killed, so its onKill has not run.
        Assert.Equal((0, 1), (killed, completed));
        Assert.False(mover.IsMoving);

        // Already there: completes at once without moving.
        mover.MoveTo(new Vector3(5f, 0f, 5f), new SimpleMover.MoveParams { onComplete = () => completed++ });
        Assert.Equal(2, completed);
    }

    /// <summary>
    /// With a length of 4, a distance of 6 is 2 into the second lap: 2 when restarting, and 4 - 2 =
    /// 2 going back for Yoyo. 9 is 1 into the third lap, forwards again. Exactly 12 folds to 0.
    /// With flip, offset 1 is measured from the far end, 4 - 1 = 3, and counts as reversing.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, false, 0f, 12f, 0f, false)]
    [InlineData(3, LoopType.Restart, false, 0f, 6f, 2f, false)]
    [InlineData(-1, LoopType.Yoyo, false, 0f, 6f, 2f, true)]
    [InlineData(-1, LoopType.Yoyo, false, 0f, 9f, 1f, false)]
    [InlineData(0, LoopType.Restart, true, 1f, 0f, 3f, true)]
    public void Distances_fold_by_repeat_kind_and_flip(int repeats, LoopType kind, bool flip, float offset, float value, float distance, bool reversing)
    {
        var p = new SimpleMover.MoveParams { repeats = repeats, repeatType = kind, flip = flip, offset = offset };
        p.CalculateDistance(value, 4f, out var f, out var back);
        Assert.Equal(distance, f, 4);
        Assert.Equal(reversing, back);
    }

    [Fact]
    public void Turning_is_limited_by_the_turn_speed_and_stays_flat()
    {
        var mover = Mover<SimpleMover>();
        mover.turnSpeed = 90f;
        mover.SetTargetForward(Vector3.Right);
        mover.UpdateTargetLook(0.5f);
        // 90 degrees per second for half a second covers half of the quarter turn asked for.
        Assert.Equal(45f, Vector3.Angle(Vector3.Forward, mover.Transform.Forward), 1);
        Assert.True(mover.IsRotating);

        // The upward part of the target is dropped, which leaves plain forward. The high speed
        // below lets one update finish the turn.
        mover.SetTargetForward(new Vector3(0f, 1f, 1f));
        mover.turnSpeed = 10000f;
        mover.UpdateTargetLook(1f);
        Near.Equal(Vector3.Forward, mover.Transform.Forward);
    }

    [Fact]
    public void Path_moves_honour_limits_and_an_empty_path_completes_at_once()
    {
        var path = new SceneObject("path").AddComponent<SimplePath>();
        path.path = new LinearPath { points = [Vector3.Zero, new Vector3(10f, 0f, 0f)] };
        path.RefreshProcessedPath();
        var mover = Mover<SimplePathMover>();
        // A start limit of 2 beyond the end limit of 1 makes the mover run backwards.
        var p = new SimplePathMover.PathMoveParams { repeats = 3, pathLimitFrom = 2f, pathLimitTo = 1f };
        mover.MoveAlong(path, p);
        // MoveAlong changes the caller's own parameters: the repeats are set to zero for this
        // limited move.
        Assert.Equal(0, p.repeats);
        World.Step(1, Frame);
        Assert.Same(path, mover.CurrentPath);
        World.Step(10, Frame);
        // One unit takes 0.2 s, so the move is over well within these frames, and the mover lets
        // go of the path.
        Assert.Equal(1f, mover.Transform.Position.x, 2);
        Assert.Null(mover.CurrentPath);

        // A straight move after a path move leaves the path.
        mover.MoveTo(new Vector3(1f, 0f, 1f), null);
        World.Step(10, Frame);
        Near.Equal(new Vector3(1f, 0f, 1f), mover.Transform.Position);

        var empty = new SceneObject("empty").AddComponent<SimplePath>();
        // A single point gives a path without length, so onComplete runs inside MoveAlong, before
        // any step.
        empty.path = new LinearPath { points = [Vector3.One] };
        var completed = false;
        mover.MoveAlong(empty, new SimplePathMover.PathMoveParams { onComplete = () => completed = true });
        Assert.True(completed);
        Assert.Null(mover.CurrentPath);
    }
}
