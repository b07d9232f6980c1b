using _Marrowby.Scripts.StealThief;
using _Marrowby.Scripts.AI.GrandMotherBoss;
using Marrowby.Content.Houses;
using Marrowby.Content.Pilfrey;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// Plays a steal-thief round: while the grandmother sleeps, walks to the nearest loot pile or loot object it
/// can fetch and bring to the car before she wakes, taps E to take or grab it, and carries loot out to the
/// car; while she is awake, or about to wake, waits in the yard where no place in the house sees, nearest
/// the car. To lose, walks into her.
/// </summary>
internal sealed class PilfreyPilot : IPilot
{
    /// <summary>Seconds between two taps of the take key.</summary>
    private const float TakeGap = 0.3f;

    /// <summary>Seconds of sleep kept in hand when a trip is planned.</summary>
    private const float WakeMargin = 3f;

    /// <summary>Metres a second the player is counted on to cover along a path.</summary>
    private const float PlanSpeed = 3.4f;

    /// <summary>Most seconds after she wakes that a walk home may leave its target, however far from her it runs.</summary>
    private const float GraceCap = 6f;

    /// <summary>Metres beyond her sight radius that a point of the walk home must stay from her reach.</summary>
    private const float GraceReach = 3f;

    /// <summary>Metres between two points of a walk home checked against her reach.</summary>
    private const float GraceStep = 2f;

    /// <summary>Metres from her inside which she is fled from rather than hidden from.</summary>
    private const float FleeDistance = 7f;

    /// <summary>Metres between two yard places tried as waiting places, and between two eyes inside the house.</summary>
    private const float SpotGrid = 1f;

    /// <summary>Metres out from the house's walls of the nearest and farthest yard places tried.</summary>
    private const float YardNear = 1.5f;

    private const float YardFar = 4.5f;

    /// <summary>Heights above the floor of the player's body that her sight aims at.</summary>
    private static readonly float[] BodyHeights = [0.4f, 0.9f];

    /// <summary>Metres beyond her sight radius that still count as seen, for the player's size and her steps.</summary>
    private const float SightMargin = 1.5f;

    /// <summary>Metres from a target within which it should be in reach of the take key.</summary>
    private const float TargetNear = 1.6f;

    /// <summary>Seconds next to a target without taking it before it is left alone.</summary>
    private const float TargetPatience = 3f;

    /// <summary>Seconds beside a pile not offered for the take before the camera is turned to stand back.</summary>
    private const float StandBackAfter = 0.8f;

    /// <summary>Seconds a target that could not be taken is left alone.</summary>
    private const float TargetSkip = 90f;

    /// <summary>A place to wait by the car, off the drive on the side away from the street lamp.</summary>
    private static readonly Vector3 BesideCar = new(-3.2f, 0f, -1f);

    /// <summary>Where the car takes loot: just inside its drop zone, in front of its nose.</summary>
    private static readonly Vector3 CarDrop = new(0f, -1f, 2.5f);

    /// <summary>
    /// Garden places out of sight of the windows and doors, the first the usual one to wait out a day: the front
    /// corner nearer the car.
    /// </summary>
    private readonly Vector3[] _hidingSpots;

    private readonly PilfreySite _site;

    /// <summary>Yard places that no place inside the house sees, nearest the car first; found once the round stands.</summary>
    private List<Vector3>? _safeSpots;

    private readonly bool _lose;
    private readonly PilotLegs _legs;
    private readonly Dictionary<Component, float> _nearTime = [];
    private readonly Dictionary<Component, float> _skipUntil = [];
    private readonly Dictionary<(Component, Vector3), float> _walks = [];
    private readonly Dictionary<Component, float> _grace = [];
    private readonly List<string> _skipped = [];
    private StealThiefManager? _round;
    private bool _tapped;
    private float _nextTake;
    private float _lastSteer;

    public PilfreyPilot(string map, int seed, bool lose, Pointer pointer)
    {
        _site = Content.Modes.Maps.Get(map).Site ?? throw new PlaytestException($"The map \"{map}\" has no Pilfrey site.");
        _hidingSpots = Hideouts(_site);
        _lose = lose;
        _legs = new PilotLegs(seed, pointer);
    }

    /// <inheritdoc/>
    public string Status => _round?.player is not { } player ? "" : FormattableString.Invariant(
        $"player {player.Transform.Position} money {_round.moneyManager?.MoneyCur} left {Targets(_round).Count()} carrying {player.playerCarry?.IsCarrying} grandmother {_round.grandMotherBoss?.Transform.Position} {(_round.isSleeping ? "asleep" : "awake")} {_round.Timer:0.0} {_legs.Status} skipped {string.Join(" ", _skipped.Distinct())} {Doors(_round, player.Transform.Position)} waits {_safeSpots?.Count} {_safeSpots?.FirstOrDefault()}");

    private static string Doors(StealThiefManager round, Vector3 here) => string.Join(" ", round.allDoors
        .Where(d => d is not null && (d.Transform.Position - here).Length < 3f)
        .Select(d => FormattableString.Invariant($"door {d.Transform.Position} {(d.isOpen ? "open" : "shut")}")));

    /// <inheritdoc/>
    public bool Steer(InputSystem input, float time)
    {
        _round = StealThiefManager.Instance;
        if (_round?.player is not { } player || SceneObject.FindFirst<CarStorage>() is not { } car)
        {
            return false;
        }

        var wanted = new HashSet<Key>();
        if (_tapped)
        {
            // The take key was tapped last frame: let go before anything else is decided.
            _tapped = false;
        }
        else if (!_lose && time >= _nextTake && SomethingInReach(player))
        {
            wanted.Add(Key.E);
            _tapped = true;
            _nextTake = time + TakeGap;
        }

        if (!player.IsDie)
        {
            var here = player.Transform.Position;
            WatchTargets(input, player, here, time);
            var gm = _round.grandMotherBoss;
            Vector3? avoid = !_lose && gm is not null && gm.SceneObject.ActiveInHierarchy && !_round.isSleeping ? gm.Transform.Position : null;
            _legs.Walk(input, wanted, here, () => Goals(_round, player, car, here), _round.allDoors, avoid, time);
        }

        _legs.Apply(input, wanted);
        _lastSteer = time;
        return true;
    }

    /// <summary>
    /// Beside the car, where most nights start and end; past the front corners, beside the blank east wall, and
    /// behind the house for when she can see the car.
    /// </summary>
    private static Vector3[] Hideouts(PilfreySite site)
    {
        var (width, depth) = (site.Plan.Width, site.Plan.Depth);
        var east = new Vector3(width + 1.6f, 0f, -2.5f);
        var west = new Vector3(-4f, 0f, -4.5f);
        var car = site.CarPosition;
        var (first, last) = (east - car).Length <= (west - car).Length ? (east, west) : (west, east);
        return [car + BesideCar, first, new(width + 3.5f, 0f, 4f), new(width + 3.5f, 0f, depth - 4f), new(width * 0.75f, 0f, depth + 4.5f), last];
    }

    /// <inheritdoc/>
    public void Release(InputSystem input) => _legs.Apply(input, []);

    /// <summary>
    /// The yard places, of the usual ones and a band round the house, that the walk from the car reaches and
    /// that no place inside the house sees (through the front door, say), nearest the car first; the usual
    /// ones when there are none.
    /// </summary>
    private List<Vector3> SafeSpots(GrandMotherController gm, Vector3 drop)
    {
        if (_safeSpots is not null)
        {
            return _safeSpots;
        }

        var eyeHeight = gm.RayPoint is { } ray ? ray.Position.y - gm.Transform.Position.y : 1.5f;
        var eyes = _site.Plan.Rooms.SelectMany(room => Grid(room.Area, 0.4f)
            .Select(p => new Vector3(p.x, (room.Storey * HouseKit.StoreyHeight) + eyeHeight, p.y))).ToList();
        var reach = gm.viewRadius + SightMargin;
        bool Seen(Vector3 spot) => eyes.Any(eye => BodyHeights.Any(h =>
        {
            var body = spot + new Vector3(0f, h, 0f);
            var gap = body - eye;
            return gap.Length <= reach && !Physics.Raycast(eye, gap.Normalized, gap.Length, gm.obstacleMask, QueryTriggerInteraction.Ignore);
        }));

        var (width, depth) = (_site.Plan.Width, _site.Plan.Depth);
        var band = Grid(new Rect(-YardFar, -YardFar, width + (2f * YardFar), depth + (2f * YardFar)), 0f)
            .Where(p => OutsideBy(p, width, depth) is >= YardNear and <= YardFar)
            .Select(p => new Vector3(p.x, 0f, p.y));
        _safeSpots = [.. _hidingSpots.Concat(band)
            .Select(p => (Place: p, Walk: PilotLegs.PathLength(drop, p)))
            .Where(s => !float.IsPositiveInfinity(s.Walk) && !Seen(s.Place))
            .OrderBy(static s => s.Walk)
            .Select(static s => s.Place)];
        if (_safeSpots.Count == 0)
        {
            _safeSpots = [.. _hidingSpots];
        }

        return _safeSpots;
    }

    /// <summary>Points every <see cref="SpotGrid"/> metres across <paramref name="area"/>, kept <paramref name="inset"/> from its edges.</summary>
    private static IEnumerable<Vector2> Grid(Rect area, float inset)
    {
        for (var x = area.XMin + inset; x <= area.XMax - inset; x += SpotGrid)
        {
            for (var z = area.YMin + inset; z <= area.YMax - inset; z += SpotGrid)
            {
                yield return new Vector2(x, z);
            }
        }
    }

    /// <summary>How far outside the house's footprint a point lies; zero inside it.</summary>
    private static float OutsideBy(Vector2 p, float width, float depth)
    {
        var dx = MathF.Max(MathF.Max(-p.x, p.x - width), 0f);
        var dz = MathF.Max(MathF.Max(-p.y, p.y - depth), 0f);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    private static bool SomethingInReach(global::Player player) =>
        player.moneyDetector?.currentNearestMoney is { IsDestroyed: false }
        || (player.playerCarry is { IsCarrying: false, NearestCarryable: not null });

    /// <summary>
    /// Where to go, best first: her to lose; away from her when she is close and awake; the car with loot in
    /// hand; out of sight while she is awake or about to wake; else what can be fetched and brought to the
    /// car with time left to hide.
    /// </summary>
    private IEnumerable<Vector3> Goals(StealThiefManager round, global::Player player, CarStorage car, Vector3 here)
    {
        var gm = round.grandMotherBoss;
        var gmActive = gm is not null && gm.SceneObject.ActiveInHierarchy;
        if (_lose)
        {
            return gmActive ? [gm!.Transform.Position] : [];
        }

        var drop = car.Transform.Position + CarDrop;
        var spots = gm is null ? [.. _hidingSpots] : SafeSpots(gm, drop);
        var hide = spots[0];
        if (gmActive && !round.isSleeping)
        {
            var her = gm!.Transform.Position;
            var hidden = spots.Where(p => PilotLegs.Hidden(gm, p));
            return (her - here).Length < FleeDistance
                ? spots.OrderByDescending(p => (p - her).Length)
                : hidden.OrderBy(p => (p - here).Length).Append(hide);
        }

        // Loot in hand goes to the car first; while she is awake it is carried into hiding and delivered later.
        if (player.playerCarry is { IsCarrying: true })
        {
            return [drop];
        }

        var left = (round.Timer - WakeMargin) * PlanSpeed;

        var dropToHide = Cached(car, drop, hide);
        // The shortest whole trips first, which keeps to the ground floor near the car while there is loot there.
        // A trip fits when it is home before she wakes, or when what is left of the walk home once she wakes
        // lies beyond what she could walk to and see by then.
        var targets = Targets(round)
            .Select(t => (Target: t, Position: t.Transform.Position, Walk: PilotLegs.PathLength(here, t.Transform.Position)))
            .Select(t => (t.Target, t.Position, t.Walk, Home: t.Target is Money ? Cached(t.Target, t.Position, hide) : Cached(t.Target, t.Position, drop) + dropToHide))
            .Where(t => t.Walk + t.Home <= left
                || (t.Walk <= left && (t.Walk / PlanSpeed) - round.Timer <= Grace(gm, t.Target, t.Position, drop, hide)))
            .OrderBy(t => t.Walk + t.Home)
            .Select(t => t.Position)
            .ToList();
        return targets.Count > 0 ? targets : [hide];
    }

    /// <summary>
    /// The latest time, in seconds from her waking, that the walk home may leave <paramref name="target"/> and
    /// stay out of her sight: each point of the way home is passed before she could walk from her bed to
    /// within sight of it. Negative when the way home must be walked before she wakes.
    /// </summary>
    private float Grace(GrandMotherController? gm, Component target, Vector3 at, Vector3 drop, Vector3 hide)
    {
        if (gm?.bedroomPosition is not { } bed)
        {
            return float.NegativeInfinity;
        }

        if (_grace.TryGetValue(target, out var grace))
        {
            return grace;
        }

        var way = new List<Vector3>();
        var legs = target is Money ? [(at, hide)] : new[] { (at, drop), (drop, hide) };
        foreach (var (from, to) in legs)
        {
            var corners = new List<Vector3>();
            if (Navigation.CalculatePath(from, to, corners) != NavPathStatus.Complete)
            {
                _grace[target] = float.NegativeInfinity;
                return float.NegativeInfinity;
            }

            var start = from;
            foreach (var corner in corners)
            {
                var steps = Math.Max(1, (int)MathF.Ceiling((corner - start).Length / GraceStep));
                way.AddRange(Enumerable.Range(0, steps).Select(i => Vector3.Lerp(start, corner, i / (float)steps)));
                start = corner;
            }
        }

        var reach = gm.viewRadius + GraceReach;
        var speed = MathF.Max(gm.SpeedMove, 0.5f);
        var along = 0f;
        grace = GraceCap;
        var last = at;
        foreach (var point in way)
        {
            along += (point - last).Length;
            last = point;
            // Her walk from bed to within sight of the point, against the player's walk from the target to it.
            var hers = (PilotLegs.PathLength(bed.Position, point) - reach) / speed;
            grace = MathF.Min(grace, hers - (along / PlanSpeed));
        }

        _grace[target] = grace;
        return grace;
    }

    /// <summary>Loot piles and free loot objects not being left alone.</summary>
    private IEnumerable<Component> Targets(StealThiefManager round)
    {
        var piles = (round.moneyManager?.MoneyList ?? []).Where(static m => m is not null && !m.IsDestroyed).Cast<Component>();
        var loot = SceneObject.FindAll<CarryableObjectThief>().Where(static l => l.CanBeCarried()).Cast<Component>();
        return piles.Concat(loot).Where(t => _skipUntil.GetValueOrDefault(t) <= _lastSteer);
    }

    /// <summary>The walk from a still object's place to <paramref name="to"/>, found once per object.</summary>
    private float Cached(Component from, Vector3 at, Vector3 to)
    {
        if (!_walks.TryGetValue((from, to), out var length))
        {
            length = PilotLegs.PathLength(at, to);
            _walks[(from, to)] = length;
        }

        return length;
    }

    /// <summary>
    /// A pile stood beside for a moment without being offered is brought into the camera's view, which the
    /// take needs; a target stood beside for a while without being taken is left alone for a time.
    /// </summary>
    private void WatchTargets(InputSystem input, global::Player player, Vector3 here, float time)
    {
        if (_round is null)
        {
            return;
        }

        var nearest = Targets(_round).MinBy(t => (t.Transform.Position - here).Length);
        if (nearest is null || (nearest.Transform.Position - here).Length > TargetNear)
        {
            return;
        }

        var before = _nearTime.GetValueOrDefault(nearest);
        _nearTime[nearest] = before + (time - _lastSteer);
        if (nearest is Money && player.moneyDetector?.currentNearestMoney is null && before < StandBackAfter && _nearTime[nearest] >= StandBackAfter)
        {
            _legs.StandBack(input);
        }

        if (_nearTime[nearest] > TargetPatience)
        {
            _nearTime.Remove(nearest);
            _skipUntil[nearest] = time + TargetSkip;
            _skipped.Add(FormattableString.Invariant($"{nearest.SceneObject.Name}@{nearest.Transform.Position}"));
            _legs.ReplanNow(time);
        }
    }
}
