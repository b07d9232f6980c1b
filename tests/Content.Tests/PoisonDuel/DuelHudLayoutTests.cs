/*
 * Measures in pixels how far the duel's two booster buttons stay from the table top as the main
 * camera shows it. The test plays up to the player's turn, then resizes the window through several
 * shapes and lets each settle. OnScreen projects the table's bounds to a screen rectangle and Box
 * gives a button's, so the two can be compared directly.
 */
using Marrowby.Content.PoisonDuel;
using Xunit.Abstractions;

namespace Marrowby.Content.Tests.PoisonDuel;

/// <summary>The duel's boosters beside the table as the pick camera shows it, at every window shape.</summary>
public sealed class DuelHudLayoutTests(ITestOutputHelper output) : DuelTable
{
    /// <summary>Pixels of clear floor kept between a booster and the table top, at the least.</summary>
    private const float Clearance = 8f;

    [Fact]
    public void The_boosters_keep_clear_of_the_table_top_at_every_window_shape()
    {
        OpenDuel();
        WaitForMove(GameState.Injecting);
        Run(1f, Frame);
        TapCandy(Duel.spawnedCandies[12]);
        WaitForMove(GameState.PlayerTurn);
        var hud = Panels.poisonUIPanel!;
        // The boosters grow in; a box measured before they reach full scale would be too small and
        // the gap too large.
        RunUntil(() => hud.btnPoisonAll!.Transform.LocalScale.x > 0.999f && hud.btnReveal!.Transform.LocalScale.x > 0.999f, 3f, "the boosters");
        var top = Duel.pointStart!.Parent!.Children.Single(static c => c.SceneObject.Name == DuelRoom.TableTopName).SceneObject.GetComponent<MeshRenderer>()!;
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (1920, 1080), (2560, 1080), (1280, 1024), (1024, 1024) })
        {
            Screen.Current.Resize(width, height);
            Run(0.2f, Frame);
            var table = OnScreen(top.Bounds);
            foreach (var booster in new[] { hud.btnReveal!, hud.btnPoisonAll! })
            {
                var box = Box(booster);
                // Along each axis the gap is positive only if the boxes are apart there. With the
                // table at x 300 to 900 and a booster at 920 to 1000 on the same height, x gives
                // 20 and y a negative number, so the gap is 20. Overlap on both axes makes it
                // negative.
                var gap = MathF.Max(MathF.Max(table.XMin - box.XMax, box.XMin - table.XMax), MathF.Max(table.YMin - box.YMax, box.YMin - table.YMax));
                output.WriteLine($"{width}x{height} {booster.Name}: {box} table {table} gap {gap}");
                Assert.True(gap >= Clearance, $"{booster.Name} at {width}x{height} is {gap} px from the table");
                Assert.True(box.XMin >= 0f && box.YMin >= 0f && box.XMax <= width && box.YMax <= height, $"{booster.Name} at {width}x{height} leaves the screen");
            }
        }
    }

    private static Rect OnScreen(Bounds bounds)
    {
        var camera = Camera.Main!;
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        // The three bits of the index pick the sign for x, y and z: corner 5 (binary 101) is +x,
        // -y, +z. All eight are needed because perspective decides which of them lie outermost on
        // screen.
        for (var corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var at = camera.WorldToScreenPoint(bounds.Center + Vector3.Scale(bounds.Extents, offset));
            min = Vector2.Min(min, new Vector2(at.x, at.y));
            max = Vector2.Max(max, new Vector2(at.x, at.y));
        }
        return Rect.MinMax(min.x, min.y, max.x, max.y);
    }

    /// <summary>
    /// Corners 0 and 2 are opposite, lower left and upper right, which is enough for an unrotated
    /// button. They are used as pixels without projection.
    /// </summary>
    private static Rect Box(Component part)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)part.Transform).GetWorldCorners(corners);
        return Rect.MinMax(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }
}
