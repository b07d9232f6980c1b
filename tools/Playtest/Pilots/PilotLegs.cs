using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.Components;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// The legs and hands a pilot shares: W/A/S/D along a path on the walkable surface to the first goal it can
/// reach without a shut door or passing close to the grandmother, square through each doorway, a jump-detour
/// when stuck, taps on the shut doors of the way in reach (turning the camera to one it cannot see), and the
/// keys held from frame to frame.
/// </summary>
internal sealed class PilotLegs
{
    /// <summary>Metres from her inside which no place counts as hidden.</summary>
    public const float SafeDistance = 5f;

    /// <summary>Seconds between two path searches.</summary>
    private const float Replan = 0.5f;

    /// <summary>A path corner closer than this (metres, across the floor) counts as passed.</summary>
    private const float CornerReach = 0.5f;

    /// <summary>Seconds over which less than <see cref="StuckDistance"/> of travel counts as stuck.</summary>
    private const float StuckWindow = 1.5f;

    private const float StuckDistance = 0.3f;

    /// <summary>Seconds of a random detour (with a jump) once stuck.</summary>
    private const float DetourLength = 0.7f;

    /// <summary>Goals tried, best first, in one path search.</summary>
    private const int MaxTries = 12;

    /// <summary>Metres above or below beyond which she is on another floor.</summary>
    private const float StoreyGap = 1.5f;

    /// <summary>The keys of the eight headings, clockwise from straight ahead of the camera.</summary>
    private static readonly Key[][] SectorKeys =
    [
        [Key.W], [Key.W, Key.D], [Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A], [Key.W, Key.A],
    ];

    private readonly Random _random;
    private readonly DoorHands _hands;
    private readonly HashSet<Key> _held = [];
    private readonly List<Vector3> _corners = [];
    private float _nextPlan;
    private float _stuckSince;
    private Vector3 _stuckFrom;
    private float _detourUntil;
    private Vector3 _detour;
    private float _headingCarry;

    public PilotLegs(int seed, Pointer pointer)
    {
        _random = new Random(seed);
        _hands = new DoorHands(pointer);
    }

    /// <summary>The goal of the path being walked.</summary>
    public Vector3 Goal { get; private set; }

    /// <summary>The keys held and the next path corner, for progress lines.</summary>
    public string Status => FormattableString.Invariant($"keys {string.Join("", _held)} next {(_corners.Count > 0 ? _corners[0] : Vector3.Zero)} corners {_corners.Count} goal {Goal}");

    /// <summary>Turns the camera to where its boom runs farthest, so that it shows what lies at the player's feet.</summary>
    public void StandBack(InputSystem input) => _hands.StandBack(input);

    /// <summary>Asks for a new path search on the next frame.</summary>
    public void ReplanNow(float time) => _nextPlan = time;

    /// <summary>
    /// Adds this frame's move keys to <paramref name="wanted"/> toward the best reachable goal, and taps a shut
    /// door of the way in reach. <paramref name="avoid"/> is where she stands when paths should keep clear of her.
    /// </summary>
    public void Walk(InputSystem input, HashSet<Key> wanted, Vector3 here, Func<IEnumerable<Vector3>> goals, IReadOnlyList<Door> doors, Vector3? avoid, float time)
    {
        if (time >= _nextPlan)
        {
            _nextPlan = time + Replan;
            Plan(here, goals(), doors, avoid);
            WatchForStuck(here, time);
        }

        var direction = NextStep(here);
        if (time < _detourUntil)
        {
            direction = _detour;
            wanted.Add(Key.Space);
        }

        AddMoveKeys(wanted, direction);
        _hands.OpenTheWay(input, doors, here, _corners, time);
    }

    /// <summary>Presses the wanted keys and lets go of the others.</summary>
    public void Apply(InputSystem input, HashSet<Key> wanted)
    {
        foreach (var key in _held.Except(wanted).ToList())
        {
            input.Enqueue(InputEvent.KeyReleased(key));
            _held.Remove(key);
        }

        foreach (var key in wanted.Except(_held).ToList())
        {
            input.Enqueue(InputEvent.KeyPressed(key));
            _held.Add(key);
        }
    }

    /// <summary>The length of the walk from <paramref name="from"/> to <paramref name="to"/>, or infinity without a way.</summary>
    public static float PathLength(Vector3 from, Vector3 to)
    {
        var path = new List<Vector3>();
        if (Navigation.CalculatePath(from, to, path) != NavPathStatus.Complete)
        {
            return float.PositiveInfinity;
        }

        var length = 0f;
        var start = from;
        foreach (var corner in path)
        {
            length += (corner - start).Length;
            start = corner;
        }

        return length;
    }

    /// <summary>Far enough from her, or with a wall, door or floor between her eyes and the point.</summary>
    public static bool Hidden(GrandMotherController gm, Vector3 point)
    {
        var eye = gm.RayPoint is { } ray ? ray.Position : gm.Transform.Position + new Vector3(0f, 1.5f, 0f);
        var target = point + new Vector3(0f, 0.5f, 0f);
        var distance = (target - eye).Length;
        if (distance < SafeDistance)
        {
            return false;
        }

        return distance > gm.viewRadius + SafeDistance
            || Physics.Raycast(eye, (target - eye).Normalized, distance, gm.obstacleMask, QueryTriggerInteraction.Ignore);
    }

    public static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);

    private Vector3 NextStep(Vector3 here)
    {
        if (_corners.Count == 0)
        {
            return Vector3.Zero;
        }

        while (_corners.Count > 1 && Flat(_corners[0] - here).Length < CornerReach)
        {
            _corners.RemoveAt(0);
        }

        var step = Flat(_corners[0] - here);
        return step.Length < 1e-3f ? Vector3.Zero : step.Normalized;
    }

    private void Plan(Vector3 here, IEnumerable<Vector3> goals, IReadOnlyList<Door> doors, Vector3? avoid)
    {
        _corners.Clear();
        var shut = doors.Where(static d => d is not null && !d.isOpen && d.SceneObject.ActiveInHierarchy).ToList();
        var path = new List<Vector3>();
        var fallback = false;
        foreach (var goal in goals.Take(MaxTries))
        {
            path.Clear();
            var status = Navigation.CalculatePath(here, goal, path);
            if (status != NavPathStatus.Complete || path.Count == 0)
            {
                continue;
            }

            DoorHands.ThroughDoorways(here, path, doors);

            var open = !CrossesDoor(here, path, shut) && (avoid is not { } her || PassesClear(here, path, her));
            if (open || !fallback)
            {
                // Without a clear way the first reachable goal is kept: a door may open or she may pass.
                fallback = true;
                Goal = goal;
                _corners.Clear();
                _corners.AddRange(path);
            }

            if (open)
            {
                return;
            }
        }
    }

    private static bool PassesClear(Vector3 from, List<Vector3> path, Vector3 her)
    {
        var start = from;
        foreach (var corner in path)
        {
            if (DistanceToSegment(Flat(her), Flat(start), Flat(corner)) < SafeDistance && MathF.Abs(corner.y - her.y) < StoreyGap)
            {
                return false;
            }

            start = corner;
        }

        return true;
    }

    private static bool CrossesDoor(Vector3 from, List<Vector3> path, List<Door> doors) => DoorHands.DoorsOnPath(from, path, doors).Any();

    /// <summary>The distance across the floor from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var length = Vector3.Dot(ab, ab);
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / length, 0f, 1f);
        return (p - (a + (ab * t))).Length;
    }

    /// <summary>Starts a detour when the last window saw almost no travel.</summary>
    private void WatchForStuck(Vector3 here, float time)
    {
        if (time - _stuckSince < StuckWindow)
        {
            return;
        }

        if (Flat(here - _stuckFrom).Length < StuckDistance && time >= _detourUntil)
        {
            var angle = (float)(_random.NextDouble() * Math.PI * 2);
            _detour = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            _detourUntil = time + DetourLength;
        }

        _stuckFrom = here;
        _stuckSince = time;
    }

    // Between the two nearest of the eight key headings, each frame picks so that their average over
    // frames follows the wanted heading, since the player turns smoothly towards the keys.
    private void AddMoveKeys(HashSet<Key> keys, Vector3 direction)
    {
        if (direction.Length < 1e-3f)
        {
            return;
        }

        var camera = Camera.Main?.Transform;
        var forward = camera is null ? Vector3.Zero : Flat(camera.Forward);
        var right = camera is null ? Vector3.Zero : Flat(camera.Right);
        if (forward.Length < 1e-3f || right.Length < 1e-3f)
        {
            forward = new Vector3(0f, 0f, 1f);
            right = new Vector3(1f, 0f, 0f);
        }

        var x = Vector3.Dot(direction, right.Normalized);
        var y = Vector3.Dot(direction, forward.Normalized);
        var sector = MathF.Atan2(x, y) / (MathF.PI / 4f);
        var lower = MathF.Floor(sector);
        _headingCarry += sector - lower;
        var pick = (int)lower;
        if (_headingCarry >= 1f)
        {
            _headingCarry -= 1f;
            pick++;
        }

        foreach (var key in SectorKeys[((pick % 8) + 8) % 8])
        {
            keys.Add(key);
        }
    }
}
