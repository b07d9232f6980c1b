using Marrowby.Content.Houses;
using Marrowby.Content.Modes;

namespace Marrowby.Content.Tests;

/// <summary>
/// The rooms' wall finish is drawn only, so a piece of it across a doorway, crawl hole or window would show a
/// wall where the player walks or looks through: every opening must stay clear of it on both sides.
/// </summary>
public sealed class HouseFinishTests : IDisposable
{
    private readonly World _world = new(new WorldSetup { Clock = new ManualClock() });
    private readonly IDisposable _scope;

    public HouseFinishTests() => _scope = _world.Enter();

    public void Dispose()
    {
        _scope.Dispose();
        _world.Dispose();
    }

    /// <summary>Every map played in a house built from a floor plan.</summary>
    public static TheoryData<string> Houses => [.. Maps.All.Where(static m => m.House is not null).Select(static m => m.Id)];

    [Theory]
    [MemberData(nameof(Houses))]
    public void No_finish_covers_an_opening(string id)
    {
        var (plan, door, root) = Build(id);
        var finish = root.SceneObject.SelfAndDescendants()
            .Where(o => o.Name.EndsWith(" finish", StringComparison.Ordinal))
            .Select(o => o.GetComponent<MeshRenderer>()?.Mesh)
            .OfType<Mesh>()
            .ToList();
        Assert.True(finish.Count >= plan.Rooms.Length);

        var blocked = new List<string>();
        var runs = HouseWalls.Runs(plan, door);
        foreach (var run in runs)
        {
            foreach (var o in run.Openings)
            {
                var y = (run.Storey * HouseKit.StoreyHeight) + ((o.Bottom + o.Top) / 2f);
                foreach (var along in new[] { o.From + 0.2f, o.Center, o.To - 0.2f })
                {
                    var a = run.AlongX ? new Vector3(along, y, run.Line - 0.4f) : new Vector3(run.Line - 0.4f, y, along);
                    var b = run.AlongX ? new Vector3(along, y, run.Line + 0.4f) : new Vector3(run.Line + 0.4f, y, along);
                    if (finish.Any(m => Crosses(m, a, b)))
                    {
                        blocked.Add($"storey {run.Storey} wall at {run.Line} ({(run.AlongX ? "along x" : "along z")}): opening at {o.Center}, {along}");
                    }
                }
            }
        }

        Assert.True(blocked.Count == 0, string.Join(Environment.NewLine, blocked));
    }

    /// <summary>
    /// A picture or mirror hung over a window, or a shelf, wardrobe, clock, bunk bed or fridge stood in front of
    /// one, blocks the view out and reads as a mistake: seen from half a metre inside, no window is covered by
    /// any furniture (each room's pieces are drawn as one mesh).
    /// </summary>
    [Theory]
    [MemberData(nameof(Houses))]
    public void Nothing_hangs_in_a_window(string id)
    {
        var (plan, door, root) = Build(id);
        var pieces = root.Find("Furniture")!.SceneObject.SelfAndDescendants()
            .Select(o => (o, Mesh: o.GetComponent<MeshRenderer>()?.Mesh))
            .Where(p => p.Mesh is not null)
            .Select(p => (p.o.Name, World: Placed(p.Mesh!, p.o.Transform.LocalToWorld)))
            .ToList();
        Assert.True(pieces.Count >= plan.Rooms.Length);

        var blocked = new List<string>();
        foreach (var run in HouseWalls.Runs(plan, door))
        {
            foreach (var o in run.Openings.Where(o => o.IsWindow))
            {
                foreach (var (along, up) in new[] { (o.From + 0.25f, o.Bottom + 0.35f), (o.Center, (o.Bottom + o.Top) / 2f), (o.To - 0.25f, o.Bottom + 0.35f) })
                {
                    var y = (run.Storey * HouseKit.StoreyHeight) + up;
                    foreach (var side in new[] { -1f, 1f })
                    {
                        var a = run.AlongX ? new Vector3(along, y, run.Line + (side * 0.6f)) : new Vector3(run.Line + (side * 0.6f), y, along);
                        var b = run.AlongX ? new Vector3(along, y, run.Line) : new Vector3(run.Line, y, along);
                        foreach (var (name, _) in pieces.Where(p => Crosses(p.World, a, b)))
                        {
                            blocked.Add($"{name} in the storey {run.Storey} window at {o.Center} of the wall at {run.Line} ({(run.AlongX ? "along x" : "along z")})");
                        }
                    }
                }
            }
        }

        Assert.True(blocked.Count == 0, string.Join(Environment.NewLine, blocked.Distinct()));
    }

    /// <summary>
    /// A furnished house cannot afford a draw for every rounded part: each room's furniture draws as one mesh,
    /// while the pieces keep their colliders.
    /// </summary>
    [Theory]
    [MemberData(nameof(Houses))]
    public void Each_room_draws_its_furniture_as_one_mesh(string id)
    {
        var (plan, _, root) = Build(id);
        var decor = 0;
        foreach (var room in root.Find("Furniture")!.Children.Where(c => plan.Rooms.Any(r => r.Name == c.SceneObject.Name)))
        {
            var drawn = room.SceneObject.GetComponentsInChildren<MeshRenderer>();
            Assert.Single(drawn, static part => part.SceneObject.Layer != HouseLayers.Decor);
            Assert.NotEmpty(room.SceneObject.GetComponentsInChildren<BoxCollider>());
            // Decor (a lamp, a plant) is one mesh a piece, which the follow camera can hide on its own.
            foreach (var piece in room.Children.Where(piece => piece.SceneObject.GetComponentInChildren<Collider>() is null && piece.SceneObject.Name != room.SceneObject.Name + " furniture"))
            {
                var parts = piece.SceneObject.GetComponentsInChildren<MeshRenderer>();
                Assert.True(parts.Length <= 1 && parts.All(static part => part.SceneObject.Layer == HouseLayers.Decor), $"{room.SceneObject.Name}/{piece.SceneObject.Name}");
                decor += parts.Length;
            }
        }

        Assert.True(decor > 0, "no piece of decor is drawn apart");
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void The_camera_meets_the_ceiling_of_every_upper_room(string id)
    {
        var (plan, _, _) = Build(id);
        foreach (var room in plan.Rooms.Where(static r => r.Storey == 1))
        {
            // From head height in the middle of the room straight up: the drawn ceiling, not the sky over the roof.
            var from = new Vector3(room.Area.Center.x, room.Y + 1.6f, room.Area.Center.y);
            Assert.True(Physics.Raycast(from, Vector3.Up, out var hit, 3f, HouseLayers.CameraBlockers, QueryTriggerInteraction.Ignore)
                && hit.Distance < HouseKit.StoreyHeight - 1.6f, $"{id} {room.Name}");
        }
    }

    /// <summary>The house of <paramref name="id"/> built by its map, with its plan and the front door a Pilfrey house has.</summary>
    private static (HouseBlueprint Plan, float? Door, Transform Root) Build(string id)
    {
        var map = Maps.Get(id);
        var level = new SceneObject("Level").Transform;
        map.Build(level);
        return (map.House!, map.Site?.FrontDoorX, level.GetChild(0));
    }

    private static Mesh Placed(Mesh mesh, Matrix4x4 placement) => new MeshBuilder().AddMesh(mesh, placement).ToMesh(mesh.Name);

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through a triangle of the mesh.</summary>
    private static bool Crosses(Mesh mesh, Vector3 a, Vector3 b)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var dir = b - a;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (p0, p1, p2) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var e1 = p1 - p0;
            var e2 = p2 - p0;
            var p = Vector3.Cross(dir, e2);
            var det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-9f)
            {
                continue;
            }

            var s = a - p0;
            var u = Vector3.Dot(s, p) / det;
            var q = Vector3.Cross(s, e1);
            var w = Vector3.Dot(dir, q) / det;
            var along = Vector3.Dot(e2, q) / det;
            if (u >= 0f && w >= 0f && u + w <= 1f && along >= 0f && along <= 1f)
            {
                return true;
            }
        }

        return false;
    }
}
