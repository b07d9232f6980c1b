using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.Components;
using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using _Marrowby.Scripts.ModeControl;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// Steers the player with W/A/S/D and Space along the walkable surface towards the nearest candy, square
/// through each doorway and tapping the shut doors of the way open, taps E when a candy is in reach, and runs
/// from the grandmother while she is awake and close; or, to lose, walks into her.
/// </summary>
internal sealed class CandyPilot : IPilot
{
    /// <summary>Metres from her inside which no place counts as hidden.</summary>
    private const float SafeDistance = 5f;

    /// <summary>Seconds between two path searches.</summary>
    private const float Replan = 0.5f;

    /// <summary>Seconds between two path searches while she is awake.</summary>
    private const float WaryReplan = 0.25f;

    /// <summary>A path corner closer than this (metres, across the floor) counts as passed.</summary>
    private const float CornerReach = 0.5f;

    /// <summary>Seconds over which less than <see cref="StuckDistance"/> of travel counts as stuck.</summary>
    private const float StuckWindow = 1.5f;

    private const float StuckDistance = 0.3f;

    /// <summary>Seconds of a random detour (with a jump) once stuck.</summary>
    private const float DetourLength = 0.7f;

    /// <summary>
    /// Seconds over which the player must come <see cref="ProgressDistance"/> closer to a candy it is after;
    /// a player pacing to and fro before a blocked way moves, so only the distance left shows it is stuck.
    /// </summary>
    private const float ProgressWindow = 15f;

    private const float ProgressDistance = 1f;

    /// <summary>Seconds between two taps of the take key.</summary>
    private const float TakeGap = 0.3f;

    /// <summary>The keys of the eight headings, clockwise from straight ahead of the camera.</summary>
    private static readonly Key[][] SectorKeys =
    [
        [Key.W], [Key.W, Key.D], [Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A], [Key.W, Key.A],
    ];

    /// <summary>Metres of her walk beyond which a candy may be fetched while she is awake.</summary>
    private const float CandyFar = 16f;

    /// <summary>Metres of her walk beyond which a hidden player stays where it is.</summary>
    private const float StayFar = 16f;

    /// <summary>A refuge's score loses this many metres for each metre the player must walk to it.</summary>
    private const float ReachWeight = 0.4f;

    /// <summary>Metres added to the refuge already chosen, so that the choice does not flicker.</summary>
    private const float KeepBonus = 4f;

    /// <summary>Waypoints of her tour after the current one that count as her way.</summary>
    private const int WaypointsAhead = 2;

    /// <summary>Path length that stands for no way at all.</summary>
    private const float Unreachable = 1000f;

    /// <summary>Seconds before she wakes from which she is treated as awake.</summary>
    private const float WakeMargin = 8f;

    /// <summary>Metres from a candy within which it should be in reach of the take key.</summary>
    private const float CandyNear = 1.5f;

    /// <summary>Seconds next to a candy without taking it before it is left alone.</summary>
    private const float CandyPatience = 3f;

    /// <summary>Seconds beside a candy not offered for the take before the camera is turned to stand back.</summary>
    private const float StandBackAfter = 0.8f;

    /// <summary>Seconds a candy that could not be taken is left alone.</summary>
    private const float CandySkip = 40f;

    /// <summary>Seconds of sleep left below which candies beside her are left alone.</summary>
    private const float BedsideTime = 15f;

    /// <summary>Goals tried, best first, in one path search.</summary>
    private const int MaxTries = 16;

    /// <summary>Metres of clearance a way through a shut door is worth less than an open one.</summary>
    private const float DoorPenalty = 1f;

    /// <summary>Metres above or below beyond which she is on another floor.</summary>
    private const float DoorHeight = 1.5f;

    private readonly Random _random;
    private readonly Pointer _pointer;
    private readonly DoorHands _hands;
    private readonly bool _lose;
    private readonly HashSet<Key> _held = [];
    private readonly List<Vector3> _corners = [];
    private readonly List<Vector3> _lengthPath = [];
    private float _nextPlan;
    private float _nextTake;
    private float _stuckSince;
    private Vector3 _stuckFrom;
    private float _detourUntil;
    private Vector3 _detour;
    private bool _tapped;
    private float _lastSteer;
    private Vector3 _goal;
    private readonly Dictionary<Candy, float> _nearTime = [];
    private readonly Dictionary<Candy, float> _skipUntil = [];
    private float _headingCarry;
    private StealCandyManager? _round;
    private Candy? _chased;
    private float _chasedSince;
    private float _chasedBest;

    public CandyPilot(int seed, bool lose, Pointer pointer)
    {
        _pointer = pointer;
        _hands = new DoorHands(pointer);
        _random = new Random(seed);
        _lose = lose;
    }

    /// <inheritdoc/>
    public bool Steer(InputSystem input, float time)
    {
        _round = StealCandyManager.Instance;
        if (_round?.player is not { } player)
        {
            return false;
        }
        Steer(input, _round, player, time);
        return true;
    }

    private void Steer(InputSystem input, StealCandyManager round, global::Player player, float time)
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
            WatchCandies(input, round, player, time);
            var direction = Direction(round, player, time);
            if (time < _detourUntil)
            {
                direction = _detour;
                wanted.Add(Key.Space);
            }
            AddMoveKeys(wanted, direction);
            if (!_lose && Spotted(round, player) && round.Hud?.btnSleepNow is { } sleepNow && sleepNow.IsActiveAndEnabled && sleepNow.IsInteractable())
            {
                // Seen and chased: the rewarded "Sleep Now" sends her back to bed, as a player in a pinch would.
                _pointer.Click(input, sleepNow);
            }
            else
            {
                _hands.OpenTheWay(input, round.allDoors, player.Transform.Position, _corners, time);
            }
        }
        Apply(input, wanted);
        _lastSteer = time;
    }

    /// <inheritdoc/>
    public string Status => _round?.player is not { } player ? "" : FormattableString.Invariant(
        $"player {player.Transform.Position} candy {player.CandyEarned} grandmother {_round.grandMotherBoss?.Transform.Position} {(_round.isSleeping ? "asleep" : "awake")} {_round.grandMotherBoss?.currentState} {(_round.grandMotherBoss?.currentTarget is null ? "" : _round.grandMotherBoss.currentTarget == player.Transform ? "sees player" : "sees bot")} {_round.Timer:0.0} keys {string.Join("", _held)} next {(_corners.Count > 0 ? _corners[0] : Vector3.Zero)} corners {_corners.Count} goal {_goal} {Doors(_round, player.Transform.Position)}");

    private static string Doors(StealCandyManager round, Vector3 here) => string.Join(" ", round.allDoors
        .Where(d => d is not null && (d.Transform.Position - here).Length < 3f)
        .Select(d => FormattableString.Invariant($"door {d.Transform.Position} {(d.isOpen ? "open" : "shut")}")));

    /// <inheritdoc/>
    public void Release(InputSystem input) => Apply(input, []);

    private Vector3 Direction(StealCandyManager round, global::Player player, float time)
    {
        var here = player.Transform.Position;
        if (time >= _nextPlan)
        {
            _nextPlan = time + (Wary(round) ? WaryReplan : Replan);
            Plan(round, here);
            WatchForStuck(here, time);
        }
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

    /// <summary>The path to the first goal, in order of preference, that the walkable surface reaches without a shut door.</summary>
    private void Plan(StealCandyManager round, Vector3 here)
    {
        _corners.Clear();
        var shut = round.allDoors.Where(static d => d is not null && !d.isOpen && d.SceneObject.ActiveInHierarchy).ToList();
        var path = new List<Vector3>();
        var gm = round.grandMotherBoss;
        Vector3? avoid = !_lose && gm is not null && gm.SceneObject.ActiveInHierarchy && Wary(round) ? gm.Transform.Position : null;
        var bestClearance = float.NegativeInfinity;
        foreach (var goal in Goals(round, here).Take(MaxTries))
        {
            path.Clear();
            var status = Navigation.CalculatePath(here, goal, path);
            if (status != NavPathStatus.Complete || path.Count == 0)
            {
                continue;
            }
            DoorHands.ThroughDoorways(here, path, round.allDoors);
            var clearance = avoid is { } her ? Clearance(here, path, her) : float.PositiveInfinity;
            var open = !CrossesDoor(here, path, shut) && clearance >= SafeDistance;
            // Without a clear way the way that keeps farthest from her is kept: a door may open or she may pass.
            var score = open ? float.PositiveInfinity : Math.Min(clearance, SafeDistance) - (CrossesDoor(here, path, shut) ? DoorPenalty : 0f);
            if (score > bestClearance)
            {
                bestClearance = score;
                _goal = goal;
                _corners.Clear();
                _corners.AddRange(path);
            }
            if (open)
            {
                return;
            }
        }
    }

    /// <summary>Where to go, best first: the grandmother to lose; else candies, only hidden ones while she is awake, else a hiding place.</summary>
    private IEnumerable<Vector3> Goals(StealCandyManager round, Vector3 here)
    {
        var gm = round.grandMotherBoss;
        var gmActive = gm is not null && gm.SceneObject.ActiveInHierarchy;
        if (_lose)
        {
            return gmActive ? [gm!.Transform.Position] : [];
        }
        if (gmActive && Wary(round))
        {
            return WaryGoals(round, gm!, here);
        }
        // Asleep: anything, but beside her bed only while there is time to get away.
        var bed = gmActive ? gm!.Transform.Position : here;
        return ByDistance(Candies(round).Select(static c => c.Transform.Position)
            .Where(p => !gmActive || round.Timer > BedsideTime || (p - bed).Length > SafeDistance), here);
    }

    /// <summary>
    /// Counts the time spent next to the nearest candy; one that cannot be taken from there (shut in a drawer
    /// or behind a flap) is left alone for a while.
    /// </summary>
    private void WatchCandies(InputSystem input, StealCandyManager round, global::Player player, float time)
    {
        var here = player.Transform.Position;
        WatchProgress(round, here, time);
        var nearest = Candies(round).MinBy(c => (c.Transform.Position - here).Length);
        if (nearest is null || (nearest.Transform.Position - here).Length > CandyNear)
        {
            return;
        }
        var before = _nearTime.GetValueOrDefault(nearest);
        _nearTime[nearest] = before + (time - _lastSteer);
        if (player.candyDetector?.currentNearestCandy is null && before < StandBackAfter && _nearTime[nearest] >= StandBackAfter)
        {
            // The take needs the candy in the camera's view: a camera pressed against a wall may not show it.
            _hands.StandBack(input);
        }
        if (_nearTime[nearest] > CandyPatience)
        {
            _nearTime.Remove(nearest);
            _skipUntil[nearest] = time + CandySkip;
            _nextPlan = time;
        }
    }

    /// <summary>Gives up for a while on a candy that the player has come no closer to for a good while.</summary>
    private void WatchProgress(StealCandyManager round, Vector3 here, float time)
    {
        var chased = Candies(round).FirstOrDefault(c => Flat(c.Transform.Position - _goal).Length < 0.3f);
        var left = chased is null ? 0f : (chased.Transform.Position - here).Length;
        if (chased != _chased)
        {
            (_chased, _chasedSince, _chasedBest) = (chased, time, left);
            return;
        }
        if (chased is null)
        {
            return;
        }
        if (left < _chasedBest - ProgressDistance)
        {
            (_chasedSince, _chasedBest) = (time, left);
        }
        else if (time - _chasedSince > ProgressWindow)
        {
            _skipUntil[chased] = time + CandySkip;
            _chased = null;
            _nextPlan = time;
        }
    }

    /// <summary>She is chasing the player, or is awake and about to reach it.</summary>
    private static bool Spotted(StealCandyManager round, global::Player player)
    {
        if (round.grandMotherBoss is not { } gm || round.isSleeping)
        {
            return false;
        }
        var gap = gm.Transform.Position - player.Transform.Position;
        var close = MathF.Abs(gap.y) < DoorHeight && Flat(gap).Length < SafeDistance;
        return close || (gm.currentState == AiState.Attack && gm.currentTarget == player.Transform);
    }

    /// <summary>She is awake, or wakes soon.</summary>
    private static bool Wary(StealCandyManager round) => !round.isSleeping || round.Timer < WakeMargin;

    /// <summary>The least distance across the floor between her and a leg of the path on her floor.</summary>
    private static float Clearance(Vector3 from, List<Vector3> path, Vector3 her)
    {
        var least = float.PositiveInfinity;
        var start = from;
        foreach (var corner in path)
        {
            if (MathF.Abs(corner.y - her.y) < DoorHeight)
            {
                least = MathF.Min(least, PilotLegs.DistanceToSegment(Flat(her), Flat(start), Flat(corner)));
            }
            start = corner;
        }
        return least;
    }

    private static IEnumerable<Vector3> ByDistance(IEnumerable<Vector3> points, Vector3 here) =>
        points.OrderBy(p => (p - here).Length);

    /// <summary>Whether a leg of the path passes through the doorway of a shut door.</summary>
    private static bool CrossesDoor(Vector3 from, List<Vector3> path, List<Door> doors) => DoorHands.DoorsOnPath(from, path, doors).Any();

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

    private IEnumerable<Candy> Candies(StealCandyManager round) =>
        (round.candyManager?.CandyList ?? []).Where(c => c is not null && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy
            && _skipUntil.GetValueOrDefault(c) <= _lastSteer);

    /// <summary>
    /// While she is awake: candies far off her way and out of her sight, nearest first; then staying put when
    /// that is far off her way and hidden; then the hidden places farthest off her way that the player reaches first.
    /// </summary>
    private IEnumerable<Vector3> WaryGoals(StealCandyManager round, GrandMotherController gm, Vector3 here)
    {
        var ahead = HerWay(gm);
        var threat = new Dictionary<Vector3, float>();
        float Threat(Vector3 p)
        {
            if (!threat.TryGetValue(p, out var metres))
            {
                metres = ahead.Min(from => PathLength(from, p));
                threat[p] = metres;
            }
            return metres;
        }
        var candies = Candies(round).Select(static c => c.Transform.Position)
            .Where(p => Threat(p) > CandyFar && Hidden(gm, p))
            .OrderBy(p => PathLength(here, p))
            .ToList();
        var stay = Threat(here) > StayFar && Hidden(gm, here) ? new[] { here } : [];
        var refuges = Refuges(round)
            .Select(p => (Place: p, Score: Threat(p) - (ReachWeight * PathLength(here, p)) + (Flat(p - _goal).Length < CornerReach ? KeepBonus : 0f)))
            .Where(r => r.Score > 0f && Hidden(gm, r.Place))
            .OrderByDescending(static r => r.Score)
            .Select(static r => r.Place);
        return candies.Concat(stay).Concat(refuges);
    }

    /// <summary>Where she is and the next waypoints of her tour: the places her walk passes soon.</summary>
    private static List<Vector3> HerWay(GrandMotherController gm)
    {
        var way = new List<Vector3> { gm.Transform.Position };
        var points = gm.PatrolPoints;
        if (gm.Behavior?.CurrentState == AiState.Move && points.Count > 0)
        {
            var index = gm.Behavior.MoveAction.CurrentPatrolIndex;
            for (var i = 0; i < WaypointsAhead; i++)
            {
                if (points[((index + i) % points.Count + points.Count) % points.Count] is { } point)
                {
                    way.Add(point.Position);
                }
            }
        }
        return way;
    }

    /// <summary>Places to wait in: the candy points and the rooms' waypoints.</summary>
    private static IEnumerable<Vector3> Refuges(StealCandyManager round)
    {
        var candyPoints = (round.candyManager?.ListSpawnCandy ?? []).Where(static t => t is not null).Select(static t => t.Position);
        var waypoints = (round.roomManager?.rooms ?? []).SelectMany(static r => r.waypoints).Where(static t => t is not null).Select(static t => t.Position);
        return candyPoints.Concat(waypoints);
    }

    /// <summary>Metres of walk over the walkable surface; far when there is no way.</summary>
    private float PathLength(Vector3 from, Vector3 to)
    {
        _lengthPath.Clear();
        if (Navigation.CalculatePath(from, to, _lengthPath) != NavPathStatus.Complete || _lengthPath.Count == 0)
        {
            return Unreachable;
        }
        var length = 0f;
        var at = from;
        foreach (var corner in _lengthPath)
        {
            length += (corner - at).Length;
            at = corner;
        }
        return length;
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

    /// <summary>
    /// The keys of one of the eight key directions, turned by the camera, next to <paramref name="direction"/>.
    /// Between the two nearest, each frame picks so that their average over frames follows the wanted heading,
    /// since the player turns smoothly towards the keys and walks where it faces.
    /// </summary>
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
