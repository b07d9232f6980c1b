using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Playtest.Pilots;

/// <summary>
/// Plays the home-alone round with keys and the look drag: walks to the nearest free prop and grabs it with E,
/// carries it to within a throw of the thief, turns the camera onto him, holds F for a full charge and lets
/// go. To lose it walks into the nearest bot and stands there until the bots bring it down.
/// </summary>
internal sealed class HomeAlonePilot
{
    /// <summary>Metres from the thief within which a held prop is thrown.</summary>
    private const float ThrowDistance = 5f;

    /// <summary>Metres from the thief inside which the pilot backs off before throwing.</summary>
    private const float TooClose = 2.2f;

    /// <summary>Degrees of yaw within which the aim counts as on him.</summary>
    private const float AimTolerance = 4f;

    /// <summary>How far below the horizon the camera aims, degrees: a little up, against the fall.</summary>
    private const float AimPitch = -4f;

    /// <summary>Seconds F is held: long enough for a full charge.</summary>
    private const float ChargeTime = 0.6f;

    /// <summary>Seconds between two path searches.</summary>
    private const float Replan = 0.4f;

    /// <summary>Seconds between two taps of the grab key.</summary>
    private const float GrabGap = 0.3f;

    /// <summary>Degrees the camera turns for one pixel of drag.</summary>
    private const float DegreesPerPixel = 0.25f;

    /// <summary>Most pixels dragged in one frame.</summary>
    private const float DragStep = 40f;

    /// <summary>Drag offset from its start after which the finger is lifted and put down again.</summary>
    private const float DragReach = 200f;

    /// <summary>Share of the screen (from the bottom left) where the look drag starts: clear of every control.</summary>
    private static readonly Vector2 DragOrigin = new(0.62f, 0.62f);

    private readonly Random _random;
    private readonly bool _lose;
    private readonly Pointer _pointer;
    private readonly KeySteering _keys = new();
    private readonly List<Vector3> _corners = [];
    private float _nextPlan;
    private float _nextGrab;
    private bool _tapped;
    private float _chargeUntil = -1f;
    private Vector2? _dragAt;
    private Vector2 _dragStart;
    private float _stuckSince;
    private Vector3 _stuckFrom;
    private float _detourUntil;
    private Vector3 _detour;

    public HomeAlonePilot(int seed, bool lose, Pointer pointer)
    {
        _random = new Random(seed);
        _lose = lose;
        _pointer = pointer;
    }

    /// <summary>What the pilot is doing, for progress lines.</summary>
    public string Status { get; private set; } = "";

    /// <summary>Presses and releases keys and the look drag for this frame.</summary>
    public void Steer(InputSystem input, StealHomeAloneManager round, global::Player player, float time)
    {
        var wanted = new HashSet<Key>();
        if (CloseAdvertising(input) || player.IsDie || player.playerThrow is not { } thrower)
        {
            EndDrag(input);
            _keys.Apply(input, wanted);
            return;
        }

        var here = player.Transform.Position;
        var thief = round.bossThiefController;
        Vector3? goal;
        if (_lose)
        {
            goal = NearestBot(round, here)?.Transform.Position ?? thief?.Transform.Position;
            Status = "seeking a bot";
        }
        else if (thrower.IsHoldingObject || time < _chargeUntil)
        {
            goal = HoldAndThrow(input, wanted, thrower, player, thief, time);
        }
        else
        {
            EndDrag(input);
            goal = NearestProp(here);
            Status = "fetching a prop";
            if (thrower.HasNearbyThrowable && !_tapped && time >= _nextGrab)
            {
                wanted.Add(Key.E);
                _tapped = true;
                _nextGrab = time + GrabGap;
            }
            else
            {
                _tapped = false;
            }
        }

        if (goal is { } target)
        {
            var direction = Direction(here, target, time);
            if (time < _detourUntil)
            {
                direction = _detour;
                wanted.Add(Key.Space);
            }

            _keys.AddMoveKeys(wanted, direction);
        }

        _keys.Apply(input, wanted);
    }

    /// <summary>Lets go of every key and the drag.</summary>
    public void Release(InputSystem input)
    {
        EndDrag(input);
        _keys.Apply(input, []);
    }

    /// <summary>With a prop in hand: closes in on the thief, turns the camera onto him and throws with a full charge.</summary>
    private Vector3? HoldAndThrow(InputSystem input, HashSet<Key> wanted, PlayerThrow thrower, global::Player player, BossThiefController? thief, float time)
    {
        if (thief is null || thief.IsDie)
        {
            Status = "waiting";
            return null;
        }

        var here = player.Transform.Position;
        var at = thief.Transform.Position;
        var distance = Flat(at - here).Length;
        var inView = distance <= ThrowDistance && ClearLine(here, at);
        if (time < _chargeUntil)
        {
            // Charging: keep F down and the aim on him until the charge is full.
            wanted.Add(Key.F);
            Aim(input, here, at);
            Status = "charging";
            return null;
        }

        if (_chargeUntil >= 0f)
        {
            // F was let go this frame, which throws.
            _chargeUntil = -1f;
            Status = "thrown";
            return null;
        }

        if (!inView)
        {
            EndDrag(input);
            Status = "closing in";
            return at;
        }

        if (distance < TooClose)
        {
            EndDrag(input);
            Status = "backing off";
            return here + (Flat(here - at).Normalized * 2f);
        }

        var error = Aim(input, here, at);
        Status = FormattableString.Invariant($"aiming {error:0.0}");
        if (MathF.Abs(error) <= AimTolerance && !thrower.IsReleasing)
        {
            _chargeUntil = time + ChargeTime;
            wanted.Add(Key.F);
        }

        return null;
    }

    /// <summary>Drags the look area so the camera faces <paramref name="at"/>; returns the yaw still to turn, degrees.</summary>
    private float Aim(InputSystem input, Vector3 here, Vector3 at)
    {
        var camera = Camera.Main?.Transform;
        if (camera is null)
        {
            return 180f;
        }

        var forward = camera.Forward;
        var want = Flat(at - here);
        var yawError = SignedYaw(Flat(forward), want);
        var pitch = MathF.Asin(Math.Clamp(-forward.y, -1f, 1f)) * (180f / MathF.PI);
        var pitchError = AimPitch - pitch;
        var dx = Math.Clamp(yawError / DegreesPerPixel, -DragStep, DragStep);
        var dy = Math.Clamp(-pitchError / DegreesPerPixel, -DragStep, DragStep);
        Drag(input, new Vector2(dx, dy));
        return yawError;
    }

    /// <summary>Moves the finger on the look area by <paramref name="step"/> pixels, putting it down first when needed.</summary>
    private void Drag(InputSystem input, Vector2 step)
    {
        if (_pointer.Busy)
        {
            return;
        }

        var origin = new Vector2(Screen.Width * DragOrigin.x, Screen.Height * DragOrigin.y);
        if (_dragAt is not { } at)
        {
            input.Enqueue(InputEvent.PointerMoved(origin));
            input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, origin));
            _dragAt = origin;
            _dragStart = origin;
            return;
        }

        var next = at + step;
        if ((next - _dragStart).Length > DragReach)
        {
            EndDrag(input);
            return;
        }

        input.Enqueue(InputEvent.PointerMoved(next));
        _dragAt = next;
    }

    private void EndDrag(InputSystem input)
    {
        if (_dragAt is { } at)
        {
            input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, at));
            _dragAt = null;
        }
    }

    /// <summary>Clicks away the ad-break offer and any house advertisement, which hold up the round.</summary>
    private bool CloseAdvertising(InputSystem input)
    {
        var card = SceneObject.FindFirst<Plinth.HouseAdCard>();
        if (card is not null && card.SceneObject.ActiveInHierarchy)
        {
            EndDrag(input);
            // Watched to its end, so that a rewarded one pays.
            if (card.Elapsed >= Plinth.HouseAdCard.DURATION && card.CloseButton is { } close && close.IsActiveAndEnabled && close.IsInteractable())
            {
                _pointer.Click(input, close);
            }

            return true;
        }

        var offer = UIManager.Instance?.adBreakPanel;
        if (offer is not null && offer.IsVisible())
        {
            EndDrag(input);
            if (offer.btnClose is { } close && close.IsActiveAndEnabled)
            {
                _pointer.Click(input, close);
            }

            return true;
        }

        return false;
    }

    private Vector3 Direction(Vector3 here, Vector3 goal, float time)
    {
        if (time >= _nextPlan)
        {
            _nextPlan = time + Replan;
            _corners.Clear();
            if (Navigation.CalculatePath(here, goal, _corners) != NavPathStatus.Complete)
            {
                _corners.Clear();
                _corners.Add(goal);
            }

            WatchForStuck(here, time);
        }

        while (_corners.Count > 1 && Flat(_corners[0] - here).Length < 0.4f)
        {
            _corners.RemoveAt(0);
        }

        if (_corners.Count == 0)
        {
            return Vector3.Zero;
        }

        var step = Flat(_corners[0] - here);
        return step.Length < 0.2f ? Vector3.Zero : step.Normalized;
    }

    private void WatchForStuck(Vector3 here, float time)
    {
        if (time - _stuckSince < 1.5f)
        {
            return;
        }

        if (Flat(here - _stuckFrom).Length < 0.3f && time >= _detourUntil && !_lose)
        {
            var angle = _random.NextDouble() * Math.PI * 2;
            _detour = new Vector3((float)Math.Cos(angle), 0f, (float)Math.Sin(angle));
            _detourUntil = time + 0.6f;
        }

        _stuckFrom = here;
        _stuckSince = time;
    }

    private static Vector3? NearestProp(Vector3 here) => SceneObject.FindAll<ThrowableObject>()
        .Where(p => !p.IsDestroyed && !p.IsThrown && !p.IsAlreadyOwner() && p.SceneObject.ActiveInHierarchy)
        .Select(p => (Vector3?)p.Transform.Position)
        .MinBy(p => Flat(p!.Value - here).Length);

    private static Component? NearestBot(StealHomeAloneManager round, Vector3 here) => round.botHomeAloneControllers
        .Where(b => b is not null && !b.IsDestroyed && !b.IsDie)
        .MinBy(b => Flat(b.Transform.Position - here).Length);

    /// <summary>No wall, door or floor between the player's chest and the thief's.</summary>
    private static bool ClearLine(Vector3 here, Vector3 at)
    {
        var from = here + new Vector3(0f, 0.8f, 0f);
        var to = at + new Vector3(0f, 1f, 0f);
        return !Physics.Linecast(from, to, HouseLayers.SightBlockers, QueryTriggerInteraction.Ignore);
    }

    /// <summary>Degrees to turn from <paramref name="from"/> to <paramref name="to"/> about the vertical, clockwise seen from above.</summary>
    private static float SignedYaw(Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(from.x, from.z);
        var b = MathF.Atan2(to.x, to.z);
        var d = (b - a) * (180f / MathF.PI);
        while (d > 180f)
        {
            d -= 360f;
        }

        while (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
