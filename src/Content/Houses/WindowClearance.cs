using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>
/// Keeps windows clear of what rises above their sills: a shelf, wardrobe, clock, bunk bed or fridge stood in
/// front of a window, or a picture, mirror or tool rack hung over one, slides along its wall to the nearest
/// stretch clear of every opening and of the other pieces and drawers against that wall, or is left out with
/// nowhere to go. Standing pieces move first, so the hung ones then keep clear of where they went.
/// </summary>
internal static class WindowClearance
{
    /// <summary>Half a wall's thickness: the wall's faces lie this far either side of its line.</summary>
    private const float Half = RoomFinish.Half;

    /// <summary>A piece's middle this close to a wall stands against it.</summary>
    private const float AgainstWall = 0.9f;

    /// <summary>Gap kept between a piece and a window or door frame, or the next piece.</summary>
    private const float FrameGap = 0.12f;

    /// <summary>How far along its wall a piece may slide, metres.</summary>
    private const float SlideLimit = 3f;

    private const float SlideStep = 0.05f;

    /// <summary>Width along the wall of a small piece met beside a standing one (a plant, lamp or chair).</summary>
    private const float SmallWidth = 0.6f;

    /// <summary>Width along the wall of a drawer unit.</summary>
    private const float DrawerWidth = 1f;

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

    /// <summary>The solid pieces that stand taller than a window's sill.</summary>
    private static readonly HashSet<string> Standing = ["shelf", "wardrobe", "clock", "bunkbed", "fridge"];

    /// <summary>What lies flat or hangs from the ceiling, and so never meets a standing piece along a wall.</summary>
    private static readonly HashSet<string> Flat = ["rug", "cobweb"];

    /// <summary>
    /// Where each piece of <paramref name="room"/> goes so that no window is covered: its own place when clear (or
    /// when it is low), else the nearest clear place along its wall; null with no clear place. The
    /// <paramref name="drawers"/> (house positions) stand against the walls too.
    /// </summary>
    internal static Vector3?[] Places(RoomPlan room, List<WallRun> runs, IReadOnlyList<Vector3> drawers)
    {
        var placed = room.Items.Select(item => (Vector3?)room.At(item.X, item.Z)).ToArray();
        foreach (var i in Enumerable.Range(0, placed.Length).Where(i => Standing.Contains(room.Items[i].Kind)))
        {
            placed[i] = Slide(room, i, runs, placed, drawers, small: SmallWidth);
        }

        foreach (var i in Enumerable.Range(0, placed.Length).Where(i => Hung.Contains(room.Items[i].Kind)))
        {
            placed[i] = Slide(room, i, runs, placed, [], small: 0f);
        }

        return placed;
    }

    /// <summary>
    /// Where piece <paramref name="index"/> goes along its wall, given where the others went; pieces of unknown
    /// width count as <paramref name="small"/> wide.
    /// </summary>
    private static Vector3? Slide(RoomPlan room, int index, List<WallRun> runs, Vector3?[] placed, IReadOnlyList<Vector3> drawers, float small)
    {
        var kind = room.Items[index].Kind;
        var at = placed[index]!.Value;
        var width = Widths[kind];
        foreach (var run in runs.Where(r => r.Storey == room.Storey && r.Openings.Any(o => o.IsWindow)))
        {
            float Across(Vector3 p) => run.AlongX ? p.z : p.x;
            float Along(Vector3 p) => run.AlongX ? p.x : p.z;
            if (MathF.Abs(Across(at) - run.Line) > AgainstWall)
            {
                continue;
            }

            var along = Along(at);
            var others = placed.Select((p, i) => (p, i))
                .Where(o => o.i != index && o.p is { } q && MathF.Abs(Across(q) - run.Line) < AgainstWall && !Flat.Contains(room.Items[o.i].Kind))
                .Select(o => (Along: Along(o.p!.Value), Width: Widths.GetValueOrDefault(room.Items[o.i].Kind, small)))
                .Concat(drawers.Where(d => MathF.Abs(Across(d) - run.Line) < AgainstWall).Select(d => (Along: Along(d), Width: DrawerWidth)))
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
