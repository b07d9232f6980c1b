using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// Steers the player with W/A/S/D and Space along the walkable surface towards the nearest candy, taps E
/// when one is in reach, and runs from the grandmother while she is awake and close; or, to lose, walks into her.
/// </summary>
internal sealed class Pilot
{
    /// <summary>Metres from her inside which no place counts as hidden.</summary>
    private const float SafeDistance = 5f;

    /// <summary>Seconds between two path searches.</summary>
    private const float Replan = 0.5f;

    /// <summary>A path corner closer than this (metres, across the floor) counts as passed.</summary>
    private const float CornerReach = 0.5f;

    /// <summary>Seconds over which less than <see cref="StuckDistance"/> of travel counts as stuck.</summary>
    private const float StuckWindow = 1.5f;

    private const float StuckDistance = 0.3f;

    /// <summary>Seconds of a random detour (with a jump) once stuck.</summary>
    private const float DetourLength = 0.7f;

    /// <summary>Seconds between two taps of the take key.</summary>
    private const float TakeGap = 0.3f;

    /// <summary>A stick component below this does not press its key.</summary>
    private const float KeyThreshold = 0.38f;

    /// <summary>Metres within which a closed door is tapped open.</summary>
    private const float DoorReach = 3f;

    /// <summary>Seconds between two taps on doors.</summary>
    private const float DoorGap = 0.4f;

    private readonly Random _random;
    private readonly Pointer _pointer;
    private float _nextDoor;
    private readonly bool _lose;
    private readonly HashSet<Key> _held = [];
    private readonly List<Vector3> _corners = [];
    private float _nextPlan;
    private float _nextTake;
    private float _stuckSince;
    private Vector3 _stuckFrom;
    private float _detourUntil;
    private Vector3 _detour;
    private bool _tapped;

    public Pilot(int seed, bool lose, Pointer pointer)
    {
        _pointer = pointer;
        _random = new Random(seed);
        _lose = lose;
    }

    /// <summary>Presses and releases keys for this frame.</summary>
    public void Steer(InputSystem input, StealCandyManager round, global::Player player, float time)
    {
        var wanted = new HashSet<Key>();
        if (_tapped)
        {
            // The take key was tapped last frame: let go before anything else is decided.
            _tapped = false;
        }
        else if (!_lose && player.candyDetector?.currentNearestCandy is not null && time >= _nextTake)
        {
            wanted.Add(Key.E);
            _tapped = true;
            _nextTake = time + TakeGap;
        }

        if (!player.IsDie)
        {
            var direction = Direction(round, player, time);
            if (time < _detourUntil)
            {
                direction = _detour;
                wanted.Add(Key.Space);
            }
            AddMoveKeys(wanted, direction);
            if (time >= _nextDoor && TapNearDoor(input, round, player.Transform.Position))
            {
                _nextDoor = time + DoorGap;
            }
        }
        Apply(input, wanted);
    }

    /// <summary>The keys held and the next path corner, for progress lines.</summary>
    public string Status => $"keys {string.Join("", _held)} next {(_corners.Count > 0 ? _corners[0] : Vector3.Zero)} corners {_corners.Count}";

    /// <summary>Lets go of every key still held.</summary>
    public void Release(InputSystem input) => Apply(input, []);

    private Vector3 Direction(StealCandyManager round, global::Player player, float time)
    {
        var here = player.Transform.Position;
        var gm = round.grandMotherBoss;
        var gmActive = gm is not null && gm.SceneObject.ActiveInHierarchy;
        Vector3? goal;
        if (_lose && gmActive)
        {
            goal = gm!.Transform.Position;
        }
        else if (gmActive && !round.isSleeping)
        {
            // Awake: only candies she cannot see and that lie well away from her, else a hiding place.
            goal = NearestCandy(round, here, c => Hidden(gm!, c))
                ?? HidingPlace(round, gm!, here);
        }
        else
        {
            goal = NearestCandy(round, here, static _ => true);
        }
        if (goal is not { } target)
        {
            return Vector3.Zero;
        }

        if (time >= _nextPlan)
        {
            _nextPlan = time + Replan;
            _corners.Clear();
            if (Navigation.CalculatePath(here, target, _corners) == NavPathStatus.Invalid)
            {
                _corners.Clear();
            }
            if (_corners.Count == 0)
            {
                _corners.Add(target);
            }
            WatchForStuck(here, time);
        }
        while (_corners.Count > 1 && Flat(_corners[0] - here).Length < CornerReach)
        {
            _corners.RemoveAt(0);
        }
        var step = Flat(_corners[0] - here);
        return step.Length < 1e-3f ? Vector3.Zero : step.Normalized;
    }

    /// <summary>Taps the nearest closed door in reach that the camera shows.</summary>
    private bool TapNearDoor(InputSystem input, StealCandyManager round, Vector3 here)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return false;
        }
        var door = round.allDoors
            .Where(d => d is not null && !d.isOpen && d.SceneObject.ActiveInHierarchy && (d.Transform.Position - here).Length < DoorReach)
            .OrderBy(d => (d.Transform.Position - here).Length)
            .FirstOrDefault();
        if (door is null)
        {
            return false;
        }
        var centre = door.boxCollider is { } box ? box.Bounds.Center : door.Transform.Position;
        var screen = camera.WorldToScreenPoint(centre);
        return screen.z > 0f && _pointer.ClickAt(input, new Vector2(screen.x, screen.y));
    }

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

    private static IEnumerable<Candy> Candies(StealCandyManager round) =>
        (round.candyManager?.CandyList ?? []).Where(c => c is not null && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy);

    private static Vector3? NearestCandy(StealCandyManager round, Vector3 here, Func<Vector3, bool> allowed) =>
        Candies(round).Select(c => c.Transform.Position).Where(allowed)
            .OrderBy(p => (p - here).Length).Select(static p => (Vector3?)p).FirstOrDefault();

    /// <summary>The nearest candy point out of her sight and reach; where the player stands when it is one.</summary>
    private static Vector3? HidingPlace(StealCandyManager round, GrandMotherController gm, Vector3 here)
    {
        if (Hidden(gm, here))
        {
            return here;
        }
        var points = (round.candyManager?.ListSpawnCandy ?? []).Where(static t => t is not null).Select(static t => t.Position);
        return points.Where(p => Hidden(gm, p)).OrderBy(p => (p - here).Length).Select(static p => (Vector3?)p).FirstOrDefault()
            ?? here + Flat(here - gm.Transform.Position);
    }

    /// <summary>Far enough from her, or with a wall, door or floor between her eyes and the point.</summary>
    private static bool Hidden(GrandMotherController gm, Vector3 point)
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

    /// <summary>The keys whose stick, turned by the camera, points nearest <paramref name="direction"/>.</summary>
    private static void AddMoveKeys(HashSet<Key> keys, Vector3 direction)
    {
        if (direction.Length < 1e-3f)
        {
            return;
        }
        var camera = Camera.Main?.Transform;
        var forward = camera is null ? new Vector3(0f, 0f, 1f) : Flat(camera.Forward);
        var right = camera is null ? new Vector3(1f, 0f, 0f) : Flat(camera.Right);
        if (forward.Length < 1e-3f || right.Length < 1e-3f)
        {
            forward = new Vector3(0f, 0f, 1f);
            right = new Vector3(1f, 0f, 0f);
        }
        var x = Vector3.Dot(direction, right.Normalized);
        var y = Vector3.Dot(direction, forward.Normalized);
        if (x > KeyThreshold)
        {
            keys.Add(Key.D);
        }
        else if (x < -KeyThreshold)
        {
            keys.Add(Key.A);
        }
        if (y > KeyThreshold)
        {
            keys.Add(Key.W);
        }
        else if (y < -KeyThreshold)
        {
            keys.Add(Key.S);
        }
    }

    private void Apply(InputSystem input, HashSet<Key> wanted)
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

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
