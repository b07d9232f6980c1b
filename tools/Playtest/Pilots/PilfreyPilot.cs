using _Marrowby.Scripts.StealThief;
using Marrowby.Content.Pilfrey;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// Plays a steal-thief round: while the grandmother sleeps, walks to the nearest loot pile or loot object it
/// can fetch and bring to the car before she wakes, taps E to take or grab it, and carries loot out to the
/// car; while she is awake, or about to wake, waits out of her sight beside the car. To lose, walks into her.
/// </summary>
internal sealed class PilfreyPilot : IPilot
{
    /// <summary>Seconds between two taps of the take key.</summary>
    private const float TakeGap = 0.3f;

    /// <summary>Seconds of sleep kept in hand when a trip is planned.</summary>
    private const float WakeMargin = 3f;

    /// <summary>Metres a second the player is counted on to cover along a path.</summary>
    private const float PlanSpeed = 3.4f;

    /// <summary>Metres from her inside which she is fled from rather than hidden from.</summary>
    private const float FleeDistance = 7f;

    /// <summary>Metres from a target within which it should be in reach of the take key.</summary>
    private const float TargetNear = 1.6f;

    /// <summary>Seconds next to a target without taking it before it is left alone.</summary>
    private const float TargetPatience = 3f;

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

    private readonly bool _lose;
    private readonly PilotLegs _legs;
    private readonly Dictionary<Component, float> _nearTime = [];
    private readonly Dictionary<Component, float> _skipUntil = [];
    private readonly Dictionary<(Component, Vector3), float> _walks = [];
    private readonly List<string> _skipped = [];
    private StealThiefManager? _round;
    private bool _tapped;
    private float _nextTake;
    private float _lastSteer;

    public PilfreyPilot(string map, int seed, bool lose, Pointer pointer)
    {
        _hidingSpots = Hideouts(PilfreyHouse.Sites.FirstOrDefault(s => s.MapId == map) ?? PilfreyHouse.First);
        _lose = lose;
        _legs = new PilotLegs(seed, pointer);
    }

    /// <inheritdoc/>
    public string Status => _round?.player is not { } player ? "" : FormattableString.Invariant(
        $"player {player.Transform.Position} money {_round.moneyManager?.MoneyCur} left {Targets(_round).Count()} carrying {player.playerCarry?.IsCarrying} grandmother {_round.grandMotherBoss?.Transform.Position} {(_round.isSleeping ? "asleep" : "awake")} {_round.Timer:0.0} {_legs.Status} skipped {string.Join(" ", _skipped.Distinct())} {Doors(_round, player.Transform.Position)}");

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
            WatchTargets(here, time);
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
        var hide = _hidingSpots[0];
        if (gmActive && !round.isSleeping)
        {
            var her = gm!.Transform.Position;
            var hidden = _hidingSpots.Where(p => PilotLegs.Hidden(gm, p));
            return (her - here).Length < FleeDistance
                ? _hidingSpots.OrderByDescending(p => (p - her).Length)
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
        var targets = Targets(round)
            .Select(t => (Target: t, Position: t.Transform.Position, Walk: PilotLegs.PathLength(here, t.Transform.Position)))
            .Select(t => (t.Position, Trip: t.Walk + (t.Target is Money ? Cached(t.Target, t.Position, hide) : Cached(t.Target, t.Position, drop) + dropToHide)))
            .Where(t => t.Trip <= left)
            .OrderBy(t => t.Trip)
            .Select(t => t.Position)
            .ToList();
        return targets.Count > 0 ? targets : [hide];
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

    /// <summary>A target stood beside for a while without being taken is left alone for a time.</summary>
    private void WatchTargets(Vector3 here, float time)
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

        _nearTime[nearest] = _nearTime.GetValueOrDefault(nearest) + (time - _lastSteer);
        if (_nearTime[nearest] > TargetPatience)
        {
            _nearTime.Remove(nearest);
            _skipUntil[nearest] = time + TargetSkip;
            _skipped.Add(FormattableString.Invariant($"{nearest.SceneObject.Name}@{nearest.Transform.Position}"));
            _legs.ReplanNow(time);
        }
    }
}
