using _Marrowby.Scripts.Components;
using Korvane.Core.Runtime.TickManager;
using Marrowby.Content.HomeAlone;
using Marrowby.Content.Houses;
using Marrowby.Content.Modes;
using Marrowby.Content.Pilfrey;
using Marrowby.Content.Player;

namespace Marrowby.Content.Tests.Players;

/// <summary>
/// Walks real players through a built house, all at once: each pushed at 45 degrees into a wall face or a piece
/// of furniture from a clear spot beside it, up each flight of stairs straight and at 45 degrees, and through each
/// doorway from both sides. Every player has its own view transform, so one held key walks each its own way.
/// </summary>
internal sealed class HouseWalk
{
    private const float Frame = 0.02f;

    /// <summary>The pushes into walls and furniture last this long; the slide is timed over the later part.</summary>
    private const int PushFrames = 30;
    private const int SlideFrom = 10;

    /// <summary>A push past a piece of furniture is timed to this frame: the piece is short, and the room around it is full.</summary>
    private const int FurnitureTo = 18;

    private const int ClimbFrames = 150;
    private const int CrossFrames = 90;

    /// <summary>Room between the player's capsule and the face it starts beside.</summary>
    private const float Gap = 0.3f;

    /// <summary>How far along a wall a push may carry the player, metres: speed times push time, with room to spare.</summary>
    private const float Travel = 2.8f;

    /// <summary>How far along and past a piece of furniture a push may carry the player up to its last timed frame.</summary>
    private const float FurnitureTravel = 1.7f;

    private const float FaceMinimum = 0.3f;
    private const int Blocking = (1 << HouseLayers.Wall) | (1 << HouseLayers.Door) | (1 << HouseLayers.Floor) | (1 << HouseLayers.Bounds) | (1 << HouseLayers.Ladder);

    private readonly World _world;
    private readonly global::Player _template;
    private readonly List<WallRun> _runs;
    private readonly IReadOnlyList<Door> _doors;
    private readonly Transform _views;
    private readonly Collider[] _hits = new Collider[16];

    private HouseWalk(World world, List<WallRun> runs, IReadOnlyList<Door> doors)
    {
        _world = world;
        _runs = runs;
        _doors = doors;
        _template = PlayerTemplate.Build(Maps.HouseLayersForPlayer);
        _views = new SceneObject("Views").Transform;
        Physics.IgnoreLayerCollision(HouseLayers.Player, HouseLayers.Player);
    }

    /// <summary>Every house a round is played in: the steal-candy houses, the Pilfrey houses and home alone's.</summary>
    public static IReadOnlyList<string> MapIds =>
        [.. Maps.All.Where(static m => m.House is not null || m.Id == HomeAloneHouse.MapId).Select(static m => m.Id)];

    /// <summary>Builds the house of <paramref name="mapId"/> with nobody but the walkers in it: no round runs, no one else walks.</summary>
    public static HouseWalk Build(World world, string mapId)
    {
        new SceneObject("Ticks").AddComponent<TickManager>();
        var map = Maps.Get(mapId);
        if (map is { Site: null, House: { } plan })
        {
            var house = HouseBuilder.BuildCandyHouse(plan);
            Quiet(house.Manager, house.Grandmother);
            foreach (var bot in house.Bots)
            {
                bot.SceneObject.SetActive(false);
            }

            return new HouseWalk(world, HouseWalls.Runs(plan, null), house.Doors);
        }

        if (map.Site is { } site)
        {
            var level = PilfreyHouse.Build(site);
            Quiet(level.Manager, level.Grandmother);
            return new HouseWalk(world, HouseWalls.Runs(site.Plan, site.FrontDoorX), level.Doors);
        }

        var alone = HomeAloneHouse.Build();
        Quiet(alone.Manager, alone.Thief);
        return new HouseWalk(world, HomeAloneHouse.Runs(), []);
    }

    /// <summary>Every case of the house, walked and measured.</summary>
    public WalkReport Walk()
    {
        _world.Step(2, Frame);
        var pieces = FurniturePieces().Select(p => p.ToList()).ToList();
        var pushes = WallPushes().Concat(pieces.SelectMany(p => p)).ToList();
        var climbs = Climbs().ToList();
        var crossings = Crossings().ToList();

        var pushed = Run([.. pushes.Select(p => (p.Start, p.Way))], PushFrames, SlideFrom, FurnitureTo);
        var pushResults = pushes.Select((p, i) => p with
        {
            Share = p.Wall ? Share(pushed[i][0], pushed[i][2], p.Along, PushFrames - SlideFrom) : Share(pushed[i][0], pushed[i][1], p.Along, FurnitureTo - SlideFrom),
        }).ToList();

        var climbed = Run([.. climbs.Select(c => (c.Start, c.Way))], ClimbFrames, SlideFrom, PushFrames);
        var climbResults = climbs.Select((c, i) => c with { Share = Share(climbed[i][0], climbed[i][1], c.Up, PushFrames - SlideFrom), Done = climbed[i][2].y > c.Top - 0.15f }).ToList();

        var crossResults = new List<Crossing>();
        foreach (var side in new[] { -1f, 1f })
        {
            var batch = crossings.Where(c => c.Side == side).ToList();
            OpenDoors(side);
            var crossed = Run([.. batch.Select(c => (c.Start, c.Way))], CrossFrames);
            crossResults.AddRange(batch.Select((c, i) => c with { End = crossed[i][0], Done = Vector3.Dot(crossed[i][0] - c.Target, c.Way) > 0f }));
        }

        return new WalkReport(pushResults, climbResults, crossResults, pieces.Count);
    }

    private float Speed => _template.playerConfig.speed;

    // The share of walking speed kept along `along` over the timed frames.
    private float Share(Vector3 from, Vector3 to, Vector3 along, int frames) => Vector3.Dot(to - from, along) / (Speed * frames * Frame);

    // Places one player per start facing its way, holds the forward key for the given frames and gives where each stood
    // at each of the marked frames, then at the end.
    private List<Vector3[]> Run(List<(Vector3 Start, Vector3 Way)> starts, int frames, params int[] marks)
    {
        var players = new List<global::Player>();
        foreach (var (start, way) in starts)
        {
            var view = new SceneObject("View").Transform;
            view.SetParent(_views, false);
            view.Rotation = Quaternion.LookRotation(way);
            var player = EngineObject.Instantiate(_template, start, Quaternion.LookRotation(way));
            player.playerMove!.came_trans = view;
            players.Add(player);
        }

        _world.Step(3, Frame);
        var input = _world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(Key.W));
        var seen = players.Select(_ => new Vector3[marks.Length + 1]).ToList();
        for (var frame = 0; frame < frames; frame++)
        {
            var mark = Array.IndexOf(marks, frame);
            for (var i = 0; i < players.Count && mark >= 0; i++)
            {
                seen[i][mark] = players[i].Transform.Position;
            }

            _world.Step(1, Frame);
        }

        input.Enqueue(InputEvent.KeyReleased(Key.W));
        for (var i = 0; i < players.Count; i++)
        {
            seen[i][marks.Length] = players[i].Transform.Position;
            EngineObject.Destroy(players[i].SceneObject);
        }

        foreach (var view in _views.Children.ToList())
        {
            EngineObject.Destroy(view.SceneObject);
        }

        _world.Step(2, Frame);
        return seen;
    }

    // Opens every hinged door away from the side the walkers come from, and lets it swing.
    private void OpenDoors(float side)
    {
        foreach (var door in _doors.Where(d => !d.IsNotDoor))
        {
            if (door.isOpen)
            {
                door.CloseDoor();
            }
        }

        _world.Step(40, Frame);
        var opener = new SceneObject("Opener").Transform;
        foreach (var door in _doors.Where(d => !d.IsNotDoor))
        {
            var middle = door.boxCollider!.Bounds.Center;
            var run = _runs.OrderBy(r => MathF.Abs((r.AlongX ? middle.z : middle.x) - r.Line)).First();
            var normal = run.AlongX ? new Vector3(0f, 0f, 1f) : new Vector3(1f, 0f, 0f);
            opener.Position = middle + (normal * (side * 1.5f));
            door.OpenDoor(opener);
        }

        _world.Step(40, Frame);
        EngineObject.Destroy(opener.SceneObject);
    }

    /// <summary>Pushes at 45 degrees into each clear face of every wall span, both ways along it.</summary>
    private IEnumerable<Push> WallPushes()
    {
        foreach (var run in _runs)
        {
            var y = run.Storey * HouseKit.StoreyHeight;
            var normal = run.AlongX ? new Vector3(0f, 0f, 1f) : new Vector3(1f, 0f, 0f);
            var tangent = run.AlongX ? new Vector3(1f, 0f, 0f) : new Vector3(0f, 0f, 1f);
            foreach (var (a, b) in Spans(run))
            {
                var middle = (run.AlongX ? new Vector3(0f, y, run.Line) : new Vector3(run.Line, y, 0f)) + (tangent * (run.From + ((a + b) / 2f)));
                var face = new Face($"{(run.Outer ? "outer" : "inner")} wall {run.Storey} {(run.AlongX ? "z" : "x")}={run.Line} {a}..{b}", middle, tangent, (b - a) / 2f, HouseKit.WallThickness / 2f, WallColliders(run, y));
                foreach (var push in PushesAlong(face, normal, wall: true).Concat(PushesAlong(face, -normal, wall: true)))
                {
                    yield return push;
                }
            }
        }
    }

    // For each way along the face, the first clear start from its beginning on; walls keep the whole slide on the face.
    private IEnumerable<Push> PushesAlong(Face face, Vector3 outward, bool wall)
    {
        foreach (var way in new[] { 1f, -1f })
        {
            var along = face.Tangent * way;
            var start = -face.HalfLength + 0.1f;
            var last = wall ? face.HalfLength - Travel : face.HalfLength - 0.1f;
            var travel = wall ? Travel : FurnitureTravel;
            for (var c = start; c <= last; c += 0.5f)
            {
                var onFace = face.Middle + (along * c) + (outward * face.HalfDepth);
                var spot = onFace + (outward * (Gap + PlayerTemplate.Radius));
                if (Clear(face, onFace, outward, along, c, travel))
                {
                    yield return new Push(face.Name, spot + new Vector3(0f, 0.02f, 0f), (along - outward).Normalized, along, wall);
                    break;
                }
            }
        }
    }

    // The strip beside the face that the slide sweeps, and past the face's end the corner the push then cuts, must hold
    // nothing but the face itself and must be level floor all along.
    private bool Clear(Face face, Vector3 onFace, Vector3 outward, Vector3 along, float at, float travel)
    {
        const float Width = 0.9f;
        var rest = face.HalfLength - at;
        var strip = onFace + (along * ((travel - 0.4f) / 2f)) + (outward * (0.02f + (Width / 2f)));
        if (!Empty(strip, along, outward, travel + 0.4f, Width, face) || !Level(onFace - (along * 0.4f), along, outward, travel + 0.4f, 0.1f, Width, onFace.y))
        {
            return false;
        }

        if (rest >= travel)
        {
            return true;
        }

        var corner = travel - rest;
        var behind = onFace + (along * (rest + (corner / 2f))) - (outward * (corner / 2f));
        return Empty(behind, along, outward, corner, corner, face) && Level(onFace + (along * rest), along, outward, corner, -corner, corner, onFace.y);
    }

    private static bool Empty(Vector3 centre, Vector3 along, Vector3 outward, float length, float width, Face face)
    {
        // The box lies along the face: its depth is the way along, its width the way out.
        var hits = Physics.OverlapBox(centre + new Vector3(0f, 0.7f, 0f), new Vector3(width / 2f, 0.62f, length / 2f), Quaternion.LookRotation(along, Vector3.Up), Blocking, QueryTriggerInteraction.Ignore);
        return hits.All(face.Own.Contains);
    }

    // Floor at the face's level under a grid of points from `from` along the face and out from it.
    private static bool Level(Vector3 from, Vector3 along, Vector3 outward, float length, float outFrom, float outTo, float y)
    {
        for (var s = 0f; s <= length; s += 0.3f)
        {
            for (var o = Math.Min(outFrom, outTo); o <= Math.Max(outFrom, outTo); o += 0.3f)
            {
                var point = from + (along * s) + (outward * o);
                if (!Physics.Raycast(point with { y = y + 0.6f }, Vector3.Down, out var hit, 1f, 1 << HouseLayers.Floor, QueryTriggerInteraction.Ignore) || MathF.Abs(hit.Point.y - y) > 0.04f)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>For every piece of furniture that stops a walker, the pushes at 45 degrees into each of its clear faces.</summary>
    private IEnumerable<IEnumerable<Push>> FurniturePieces()
    {
        var furniture = SceneObject.FindAll<BoxCollider>()
            .Where(c => !c.IsTrigger && c.SceneObject.Layer is HouseLayers.Wall or HouseLayers.Door)
            .Select(c => (Collider: c, Piece: PieceOf(c.Transform)))
            .Where(e => e.Piece is not null)
            .GroupBy(e => e.Piece!);
        foreach (var group in furniture)
        {
            var piece = group.Key;
            var toPiece = piece.WorldToLocal;
            var floor = piece.Position.y;
            var boxes = group.Select(e => (e.Collider, Local: LocalBox(e.Collider, toPiece)))
                .Where(e => e.Local.Min.y < 1.1f && e.Local.Max.y > 0.02f)
                .ToList();
            if (boxes.Count == 0)
            {
                continue;
            }

            var min = boxes.Select(b => b.Local.Min).Aggregate(Vector3.Min);
            var max = boxes.Select(b => b.Local.Max).Aggregate(Vector3.Max);
            var own = group.Select(e => (Collider)e.Collider).ToHashSet();
            var centre = piece.TransformPoint((min + max) / 2f) with { y = floor };
            var right = piece.TransformDirection(new Vector3(1f, 0f, 0f));
            var forward = piece.TransformDirection(new Vector3(0f, 0f, 1f));
            var size = max - min;
            var name = $"{piece.Parent?.Name}/{piece.Name} at {piece.Position}";
            var faces = new[]
            {
                (Out: forward, Tangent: right, Half: size.x / 2f, Depth: size.z / 2f),
                (Out: -forward, Tangent: right, Half: size.x / 2f, Depth: size.z / 2f),
                (Out: right, Tangent: forward, Half: size.z / 2f, Depth: size.x / 2f),
                (Out: -right, Tangent: forward, Half: size.z / 2f, Depth: size.x / 2f),
            };
            yield return faces.Where(f => f.Half * 2f >= FaceMinimum)
                .SelectMany(f => PushesAlong(new Face(name, centre, f.Tangent, f.Half, f.Depth, own), f.Out, wall: false))
                .ToList();
        }
    }

    // The piece a collider belongs to: the node under a room's node under the furniture, or a drawer under the furniture.
    private static Transform? PieceOf(Transform t)
    {
        for (var node = t; node.Parent is { } parent; node = parent)
        {
            if (parent.Name == "Furniture")
            {
                return node.SceneObject.GetComponentInChildren<Door>(true) is not null ? node : null;
            }

            if (parent.Parent?.Name == "Furniture")
            {
                return parent.SceneObject.GetComponentInChildren<Door>(true) is not null ? null : node;
            }
        }

        return null;
    }

    private static (Vector3 Min, Vector3 Max) LocalBox(BoxCollider box, Matrix4x4 toPiece)
    {
        var toWorld = box.Transform.LocalToWorld;
        var corners = from x in new[] { -0.5f, 0.5f }
                      from y in new[] { -0.5f, 0.5f }
                      from z in new[] { -0.5f, 0.5f }
                      select toPiece.MultiplyPoint3x4(toWorld.MultiplyPoint3x4(box.Center + Vector3.Scale(box.Size, new Vector3(x, y, z))));
        var list = corners.ToList();
        return (list.Aggregate(Vector3.Min), list.Aggregate(Vector3.Max));
    }

    private static HashSet<Collider> WallColliders(WallRun run, float y)
    {
        var line = run.Line;
        return SceneObject.FindAll<BoxCollider>()
            .Where(c => !c.IsTrigger && c.SceneObject.Layer == HouseLayers.Wall)
            .Where(c =>
            {
                var b = c.Bounds;
                var across = run.AlongX ? b.Size.z : b.Size.x;
                var at = run.AlongX ? b.Center.z : b.Center.x;
                var from = run.AlongX ? b.Min.x : b.Min.z;
                var to = run.AlongX ? b.Max.x : b.Max.z;
                return across < 0.3f && MathF.Abs(at - line) < 0.05f && b.Min.y > y - 0.3f && b.Max.y < y + HouseKit.StoreyHeight + 0.3f
                    && to > run.From - 0.2f && from < run.To + 0.2f;
            })
            .Cast<Collider>()
            .ToHashSet();
    }

    // The stretches of a run between its doorways: crawl holes and windows leave the face whole at a walker's height.
    private static IEnumerable<(float A, float B)> Spans(WallRun run)
    {
        var start = run.From;
        foreach (var door in run.Openings.Where(o => !o.IsWindow && o.Top > 2f).OrderBy(o => o.Center))
        {
            if (door.From - start > 0.5f)
            {
                yield return (start - run.From, door.From - run.From);
            }

            start = door.To;
        }

        if (run.To - start > 0.5f)
        {
            yield return (start - run.From, run.To - run.From);
        }
    }

    /// <summary>Up each flight from its foot: straight, and at 45 degrees to either side.</summary>
    private IEnumerable<Climb> Climbs()
    {
        var steps = SceneObject.FindAll<BoxCollider>().Where(c => c.SceneObject.Name.StartsWith("Stairs step ", StringComparison.Ordinal)).ToList();
        foreach (var first in steps.Where(c => c.SceneObject.Name.EndsWith(" step 1", StringComparison.Ordinal)))
        {
            var flight = steps.Where(c => c.Transform.Parent == first.Transform.Parent).ToList();
            var b = first.Bounds;
            var second = flight.Single(c => c.SceneObject.Name.EndsWith(" step 2", StringComparison.Ordinal)).Bounds.Center;
            var up = (second - b.Center) with { y = 0f };
            up = up.Normalized;
            var top = flight.Max(c => c.Bounds.Max.y);
            var foot = b.Center with { y = b.Min.y } - (up * (b.Size.z / 2f));
            var side = Vector3.Cross(Vector3.Up, up);
            yield return new Climb("straight", foot - (up * 0.8f) + new Vector3(0f, 0.02f, 0f), up, up, top);
            yield return new Climb("45 left", foot - (up * 0.5f) + new Vector3(0f, 0.02f, 0f), (up - side).Normalized, up, top);
            yield return new Climb("45 right", foot - (up * 0.5f) + new Vector3(0f, 0.02f, 0f), (up + side).Normalized, up, top);
        }
    }

    /// <summary>Through every doorway from both sides, in its middle and a little to either side, from spots where a player can stand.</summary>
    private IEnumerable<Crossing> Crossings()
    {
        foreach (var run in _runs)
        {
            var y = run.Storey * HouseKit.StoreyHeight;
            var normal = run.AlongX ? new Vector3(0f, 0f, 1f) : new Vector3(1f, 0f, 0f);
            var tangent = run.AlongX ? new Vector3(1f, 0f, 0f) : new Vector3(0f, 0f, 1f);
            foreach (var door in run.Openings.Where(o => !o.IsWindow && o.Top > 2f))
            {
                var middle = (run.AlongX ? new Vector3(door.Center, y, run.Line) : new Vector3(run.Line, y, door.Center)) + new Vector3(0f, 0.02f, 0f);
                foreach (var side in new[] { -1f, 1f })
                {
                    foreach (var offset in new[] { -0.25f, 0f, 0.25f })
                    {
                        var start = middle + (normal * (side * 1.3f)) + (tangent * offset);
                        var target = middle + (tangent * offset) - (normal * (side * 0.5f));
                        if (Physics.OverlapCapsuleNonAlloc(start + new Vector3(0f, 0.35f, 0f), start + new Vector3(0f, 0.85f, 0f), PlayerTemplate.Radius, _hits, Blocking, QueryTriggerInteraction.Ignore) > 0)
                        {
                            continue;
                        }

                        yield return new Crossing($"{(run.Outer ? "front door" : "doorway")} {run.Storey} at {middle} from {(side < 0 ? "-" : "+")} offset {offset}", start, -normal * side, target, side);
                    }
                }
            }
        }
    }

    private static void Quiet(Component manager, Component boss)
    {
        manager.SceneObject.SetActive(false);
        boss.SceneObject.SetActive(false);
    }

    private sealed record Face(string Name, Vector3 Middle, Vector3 Tangent, float HalfLength, float HalfDepth, HashSet<Collider> Own);
}

/// <summary>A push into a face: where it started, the way it pushed, the way along the face, and the share of speed kept along it.</summary>
internal sealed record Push(string Name, Vector3 Start, Vector3 Way, Vector3 Along, bool Wall)
{
    public float Share { get; init; }
}

/// <summary>A walk up a flight of stairs: the share of speed kept up the flight, and whether it reached the top.</summary>
internal sealed record Climb(string Name, Vector3 Start, Vector3 Way, Vector3 Up, float Top)
{
    public float Share { get; init; }

    public bool Done { get; init; }
}

/// <summary>A walk through a doorway, and whether it came out on the other side.</summary>
internal sealed record Crossing(string Name, Vector3 Start, Vector3 Way, Vector3 Target, float Side)
{
    public bool Done { get; init; }

    /// <summary>Where the walk ended.</summary>
    public Vector3 End { get; init; }
}

/// <summary>Everything one house's walk measured, and how many pieces of furniture stop a walker.</summary>
internal sealed record WalkReport(List<Push> Pushes, List<Climb> Climbs, List<Crossing> Crossings, int Pieces);
