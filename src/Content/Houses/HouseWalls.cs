using System.Collections.Immutable;
using _Marrowby.Scripts.Components;
using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>Where the walls run, and the floors, outer walls with their windows, and inner walls with doors and crawl holes.</summary>
internal static class HouseWalls
{
    internal const float WindowWidth = 1.6f;
    internal const float WindowSill = 1f;
    internal const float WindowTop = 2.2f;
    private const float CrawlWidth = 1f;
    private const float CrawlHeight = 0.8f;

    /// <summary>The rooms' floors (the upper ones round the hatch), the hall floor and the landing.</summary>
    internal static void Floors(HouseBlueprint plan, Transform geometry)
    {
        var hatch = plan.Hatch;
        foreach (var room in plan.Rooms)
        {
            var parts = room.Storey == 1 ? Without(room.Area, hatch) : [room.Area];
            for (var i = 0; i < parts.Count; i++)
            {
                HouseKit.Slab(geometry, room.Name + (i == 0 ? " floor" : $" floor {i}"), parts[i], room.Y, room.FloorA, room.FloorB, room.Stripes);
            }
        }

        HouseKit.Slab(geometry, "Hall floor", new Rect(plan.HallX, 0f, HouseBuilder.HallWidth, plan.Depth), 0f, Palette.Wood, Palette.DarkWood, true);
        var landingStart = plan.StairFoot + (HouseShellBuilder.StairSteps * HouseKit.StepDepth);
        HouseKit.Slab(geometry, "Landing", new Rect(plan.HallX, landingStart, HouseBuilder.HallWidth, plan.Depth - landingStart), HouseKit.StoreyHeight, Palette.Wood, Palette.DarkWood, true);
    }

    /// <summary>The parts of <paramref name="area"/> outside <paramref name="hole"/>: up to four strips.</summary>
    internal static List<Rect> Without(Rect area, Rect hole)
    {
        var x0 = Math.Max(area.x, hole.x);
        var x1 = Math.Min(area.x + area.width, hole.x + hole.width);
        var z0 = Math.Max(area.y, hole.y);
        var z1 = Math.Min(area.y + area.height, hole.y + hole.height);
        if (x1 <= x0 || z1 <= z0)
        {
            return [area];
        }

        var parts = new List<Rect>
        {
            Rect.MinMax(area.x, area.y, area.x + area.width, z0),
            Rect.MinMax(area.x, z1, area.x + area.width, area.y + area.height),
            Rect.MinMax(area.x, z0, x0, z1),
            Rect.MinMax(x1, z0, area.x + area.width, z1),
        };
        return [.. parts.Where(p => p.width > 0.01f && p.height > 0.01f).OrderByDescending(p => p.width * p.height)];
    }

    /// <summary>The outer walls with their windows; a front door, when given, opens the ground-floor south wall at that x.</summary>
    internal static void OuterWalls(HouseBlueprint plan, Transform geometry, float? frontDoor)
    {
        foreach (var run in Runs(plan, frontDoor).Where(r => r.Outer))
        {
            Wall(geometry, run, OuterName(run), plan.Outside, plan.OutsideTrim);
        }

        HouseFacade.Build(plan, geometry, frontDoor);
    }

    /// <summary>The name of an outer wall by the side it stands on.</summary>
    internal static string OuterName(WallRun run) =>
        run.AlongX ? (run.Line < 0.01f ? "South wall" : "North wall") : (run.Line < 0.01f ? "West wall" : "East wall");

    /// <summary>Builds the wall of a run with its openings.</summary>
    internal static void Wall(Transform geometry, WallRun run, string name, Color paint, Color trim)
    {
        var from = run.AlongX ? new Vector2(run.From, run.Line) : new Vector2(run.Line, run.From);
        var to = run.AlongX ? new Vector2(run.To, run.Line) : new Vector2(run.Line, run.To);
        HouseKit.Wall(geometry, name, from, to, run.Storey * HouseKit.StoreyHeight, paint, trim,
            [.. run.Openings.Select(o => (o.Center - run.From, o.Width, o.Bottom, o.Top))]);
    }

    /// <summary>
    /// Every run of wall in the house with its openings: the outer walls of both storeys (a front door, when
    /// given, takes the place of any ground-floor south window it would cut into), then the inner walls.
    /// </summary>
    internal static List<WallRun> Runs(HouseBlueprint plan, float? frontDoor)
    {
        var (w, d) = (plan.Width, plan.Depth);
        Opening[] Windows(ImmutableArray<float> at) => [.. at.Select(x => new Opening(x, WindowWidth, WindowSill, WindowTop))];
        var runs = new List<WallRun>();
        for (var storey = 0; storey < 2; storey++)
        {
            var south = Windows(plan.Windows.South);
            if (storey == 0 && frontDoor is { } door)
            {
                south = [.. south.Where(o => MathF.Abs(o.Center - door) > WindowWidth), new Opening(door, HouseKit.DoorWidth, 0f, HouseKit.DoorHeight)];
            }

            runs.Add(new WallRun(storey, true, 0f, 0f, w, south, true));
            runs.Add(new WallRun(storey, true, d, 0f, w, Windows(plan.Windows.North), true));
            runs.Add(new WallRun(storey, false, 0f, 0f, d, Windows(plan.Windows.West), true));
            runs.Add(new WallRun(storey, false, w, 0f, d, [], true));
        }

        foreach (var wall in plan.Walls)
        {
            var alongX = MathF.Abs(wall.To.y - wall.From.y) < 0.001f;
            var start = alongX ? wall.From.x : wall.From.y;
            var openings = wall.Doorways.Select(o => new Opening(start + o.At, HouseKit.DoorWidth, 0f, HouseKit.DoorHeight))
                .Concat(wall.Crawl.Select(c => new Opening(start + c, CrawlWidth, 0f, CrawlHeight)));
            runs.Add(new WallRun(wall.Storey, alongX, alongX ? wall.From.y : wall.From.x, start, alongX ? wall.To.x : wall.To.y, [.. openings], false));
        }

        return runs;
    }

    /// <summary>The inner walls in their rooms' paint, with a hinged door and its opening volume in every doorway that has one.</summary>
    internal static List<Door> Inner(HouseBlueprint plan, Transform geometry)
    {
        var doors = new List<Door>();
        foreach (var wall in plan.Walls)
        {
            var y = wall.Storey * HouseKit.StoreyHeight;
            var openings = wall.Doorways.Select(o => (o.At, HouseKit.DoorWidth, 0f, HouseKit.DoorHeight))
                .Concat(wall.Crawl.Select(c => (c, CrawlWidth, 0f, CrawlHeight)))
                .ToArray();
            var room = plan.RoomAt(wall.Storey, wall.From + ((wall.To - wall.From) * 0.25f) + new Vector2(-0.5f, -0.5f));
            HouseKit.Wall(geometry, $"Wall {wall.Storey} {wall.From}-{wall.To}", wall.From, wall.To, y, room?.WallColor ?? Palette.Cream, room?.Trim ?? Palette.Wood, openings);
            var alongX = MathF.Abs(wall.To.y - wall.From.y) < 0.001f;
            foreach (var (at, hasDoor) in wall.Doorways.Where(o => o.Door))
            {
                var start = alongX ? new Vector3(wall.From.x + at, y, wall.From.y) : new Vector3(wall.From.x, y, wall.From.y + at);
                var along = alongX ? new Vector3(1f, 0f, 0f) : new Vector3(0f, 0f, 1f);
                var hinge = start - (along * (HouseKit.DoorWidth / 2f - 0.05f));
                var door = HouseKit.HingedDoor(geometry, $"Door {wall.Storey} {at}", hinge, alongX ? 0f : -90f, Palette.Wood);
                doors.Add(door);
                Doorway(geometry, door, start + new Vector3(0f, 1f, 0f), alongX);
            }
        }

        return doors;
    }

    private static void Doorway(Transform parent, Door door, Vector3 center, bool alongX)
    {
        var volume = new SceneObject(door.SceneObject.Name + " doorway");
        volume.Transform.SetParent(parent, false);
        volume.Transform.LocalPosition = center;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = alongX ? new Vector3(HouseKit.DoorWidth, 2f, 2.4f) : new Vector3(2.4f, 2f, HouseKit.DoorWidth);
        box.IsTrigger = true;
        volume.AddComponent<DoorAutomatic>().door = door;
    }
}
