using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Keeps windows clear of what hangs on the walls: a picture, a mirror or a tool rack that would cover a window
/// slides along its wall to the nearest stretch clear of every opening and of the other pieces against that
/// wall, or is left out with nowhere to go. Hung pieces are drawn only, so no walkable way changes.
/// </summary>
public static partial class HouseBuilder
{
    /// <summary>A piece's middle this close to a wall stands against it.</summary>
    private const float AgainstWall = 0.9f;

    /// <summary>Gap kept between a piece and a window or door frame, or the next piece.</summary>
    private const float FrameGap = 0.12f;

    /// <summary>How far along its wall a piece may slide, metres.</summary>
    private const float SlideLimit = 3f;

    private const float SlideStep = 0.05f;

    /// <summary>Widths along the wall of the pieces that rise above a sill, and of the others met beside them.</summary>
    private static readonly Dictionary<string, float> Widths = new()
    {
        ["shelf"] = 1.2f, ["wardrobe"] = 1.4f, ["clock"] = 0.5f, ["painting"] = 0.9f, ["mirror"] = 0.6f, ["toolrack"] = 1.4f,
        ["fridge"] = 0.8f, ["bunkbed"] = 2f, ["bed"] = 1.6f, ["desk"] = 1.2f, ["sofa"] = 2f, ["piano"] = 1.5f, ["counter"] = 1.6f,
        ["sink"] = 1.2f, ["bathtub"] = 1.7f, ["dresser"] = 1.2f, ["trunk"] = 1f, ["workbench"] = 2f, ["aquarium"] = 1.1f,
        ["fireplace"] = 1.8f, ["tv"] = 1.4f, ["bench"] = 1.4f, ["washbasin"] = 0.6f, ["toilet"] = 0.45f, ["armchair"] = 0.9f,
    };

    /// <summary>The pieces that hang on a wall, drawn only.</summary>
    private static readonly HashSet<string> Hung = ["painting", "mirror", "toolrack"];

    /// <summary>
    /// Where a piece of <paramref name="room"/> goes so that no window is covered: its own place when clear (or
    /// when it stands on the floor), else the nearest clear place along its wall; null with no clear place.
    /// </summary>
    internal static Vector3? ClearOfWindows(RoomPlan room, int index, List<WallRun> runs)
    {
        var (kind, x, z, _) = room.Items[index];
        var at = room.At(x, z);
        if (!Hung.Contains(kind))
        {
            return at;
        }

        var width = Widths[kind];
        foreach (var run in runs.Where(r => r.Storey == room.Storey && r.Openings.Any(o => o.IsWindow)))
        {
            if (MathF.Abs((run.AlongX ? at.z : at.x) - run.Line) > AgainstWall)
            {
                continue;
            }

            var along = run.AlongX ? at.x : at.z;
            var others = room.Items.Where((item, i) => i != index && MathF.Abs((run.AlongX ? room.At(item.X, item.Z).z : room.At(item.X, item.Z).x) - run.Line) < AgainstWall)
                .Select(item => (Along: run.AlongX ? room.At(item.X, item.Z).x : room.At(item.X, item.Z).z, Width: Widths.GetValueOrDefault(item.Kind, 0f)))
                .Where(o => o.Width > 0f && MathF.Abs(o.Along - along) > 0.01f)
                .ToList();
            bool Clear(float s) =>
                run.Openings.All(o => s + (width / 2f) + FrameGap <= o.From || s - (width / 2f) - FrameGap >= o.To)
                && others.All(o => MathF.Abs(s - o.Along) >= ((width + o.Width) / 2f) + FrameGap);
            bool Covers(float s) => run.Openings.Any(o => o.IsWindow && s + (width / 2f) > o.From && s - (width / 2f) < o.To);
            if (!Covers(along))
            {
                return at;
            }

            var (lo, hi) = run.AlongX ? (room.Area.x, room.Area.x + room.Area.width) : (room.Area.y, room.Area.y + room.Area.height);
            lo += Half + (width / 2f) + FrameGap;
            hi -= Half + (width / 2f) + FrameGap;
            for (var d = SlideStep; d <= SlideLimit; d += SlideStep)
            {
                foreach (var s in new[] { along - d, along + d })
                {
                    if (s >= lo && s <= hi && Clear(s))
                    {
                        return run.AlongX ? at with { x = s } : at with { z = s };
                    }
                }
            }

            return null;
        }

        return at;
    }
}
