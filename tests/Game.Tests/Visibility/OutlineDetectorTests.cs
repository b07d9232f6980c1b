/*
 * Checks a detector that switches nearby candy outlines from VisibleOnly to Everywhere once it has
 * a clear line from its eyes to them. The constructor builds the same scene for each test: a
 * detector at the origin and twelve candies in a ring around it. The tests then move the detector
 * and advance the world by hand, since outlines change only while the world steps. They read the
 * result from each candy's Mode, from ModifiedOutlines and from the debug lines.
 */
namespace Marrowby.Game.Tests.Visibility;

public sealed class OutlineDetectorTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly World _world = new(new WorldSetup { Seed = 1 });
    private readonly IDisposable _scope;
    private readonly OptimizedOutlineDetector _detector;
    private readonly List<HighlightOutline> _candies = [];

    /// <summary>
    /// The world must be entered before the first SceneObject is made. Candies sit 30 degrees apart
    /// on a circle of radius 4 at eye height, so candy 0 is at (4, 1, 0) and candy 3 at about (0,
    /// 1, 4).
    /// </summary>
    public OutlineDetectorTests()
    {
        _scope = _world.Enter();
        var eyes = new SceneObject("Eyes");
        eyes.Transform.Position = new Vector3(0f, 1f, 0f);
        _detector = new SceneObject("Detector").AddComponent<OptimizedOutlineDetector>();
        _detector.rayTarget = eyes.Transform;
        _detector.maxObjectsPerFrame = 5;
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.PI / 6f;
            var candy = new SceneObject("Candy" + i);
            candy.Transform.Position = new Vector3(MathF.Cos(angle) * 4f, 1f, MathF.Sin(angle) * 4f);
            candy.AddComponent<SphereCollider>().Radius = 0.2f;
            var outline = candy.AddComponent<HighlightOutline>();
            outline.Mode = OutlineMode.VisibleOnly;
            _candies.Add(outline);
        }
    }

    public void Dispose()
    {
        // Leave the scope first, while the world it belongs to still exists.
        _scope.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void StandingStillSearchesNothing()
    {
        _world.Step(100, Frame);
        Assert.All(_candies, c => Assert.Equal(OutlineMode.VisibleOnly, c.Mode));
    }

    [Fact]
    public void GlimpsedCandiesAreSwitchedFiveAFrameAndResetOnceFarAway()
    {
        // One step at the starting position comes first, so that the jump to x = 0.6 counts as
        // movement.
        _world.Step(1, Frame);
        _detector.Transform.Position = new Vector3(0.6f, 0f, 0f);
        int steps = 0;
        // The wait is capped at 50 frames; if nothing is found by then, the count is still 0 and
        // the next assertion fails instead of the loop hanging.
        while (_detector.ModifiedOutlines.Count == 0 && steps++ < 50)
        {
            _world.Step(1, Frame);
        }

        Assert.Equal(5, _detector.ModifiedOutlines.Count);
        // With maxObjectsPerFrame at 5, twelve candies take three frames: 5, then 10, then the
        // last 2.
        _world.Step(1, Frame);
        Assert.Equal(10, _detector.ModifiedOutlines.Count);
        _world.Step(1, Frame);
        Assert.Equal(12, _detector.ModifiedOutlines.Count);
        Assert.All(_candies, c => Assert.Equal(OutlineMode.Everywhere, c.Mode));

        _detector.Transform.Position = new Vector3(40f, 0f, 0f);
        _world.Step(20, Frame);
        Assert.Empty(_detector.ModifiedOutlines);
        Assert.All(_candies, c => Assert.Equal(OutlineMode.VisibleOnly, c.Mode));
    }

    [Fact]
    public void ACandyBehindAWallKeepsItsOrdinaryOutline()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(2f, 1f, 0f);
        // The wall spans z from -0.5 to 0.5 at x = 2, which cuts the line from the eyes to candy 0
        // but leaves the one to candy 3 open.
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 3f, 1f);
        _world.Step(1, Frame);
        _detector.Transform.Position = new Vector3(0.6f, 0f, 0f);
        _world.Step(30, Frame);
        Assert.Equal(OutlineMode.VisibleOnly, _candies[0].Mode);
        Assert.Equal(OutlineMode.Everywhere, _candies[3].Mode);
    }

    [Fact]
    public void DebugRaysShowEachSightTestAndEachReset()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(2f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 3f, 1f);
        _detector.showDebugRays = true;
        _world.Step(1, Frame);
        _detector.Transform.Position = new Vector3(0.6f, 0f, 0f);
        var seen = new HashSet<(Vector3 To, Color Colour)>();
        for (int i = 0; i < 30; i++)
        {
            _world.Step(1, Frame);
            // Lines are gathered after each step, so a ray drawn in any of the 30 frames is found
            // later.
            seen.UnionWith(DebugDraw.Lines.Select(l => (l.To, l.Color)));
        }

        Assert.Contains((_candies[0].Transform.Position, Color.Red), seen);
        Assert.Contains((_candies[3].Transform.Position, Color.Green), seen);
        // This has to be checked before the detector leaves, because the set is not cleared and
        // resets add blue lines to it.
        Assert.DoesNotContain(seen, l => l.Colour == Color.Blue);

        _detector.Transform.Position = new Vector3(40f, 0f, 0f);
        for (int i = 0; i < 20; i++)
        {
            _world.Step(1, Frame);
            seen.UnionWith(DebugDraw.Lines.Select(l => (l.To, l.Color)));
        }

        Assert.Contains((_candies[3].Transform.Position, Color.Blue), seen);
    }
}
