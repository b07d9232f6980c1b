using Marrowby.Content.Houses;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// Plays the home-alone round with keys and the look drag: walks to the nearest free prop and grabs it with E,
/// carries it to within a throw of the thief, puts the crosshair on him, holds F for most of a charge and lets
/// go with the view held still once nothing stands between the hand and him. To lose it walks into the nearest bot and stands there until the bots bring it down.
/// </summary>
internal sealed class HomeAlonePilot : IPilot
{
    /// <summary>Metres from the thief within which a held prop is thrown.</summary>
    private const float ThrowDistance = 5f;

    /// <summary>Metres from the thief inside which the pilot backs off before throwing.</summary>
    private const float TooClose = 2.2f;

    /// <summary>Degrees of yaw within which the aim counts as on him.</summary>
    private const float AimTolerance = 1.5f;

    /// <summary>Metres above his feet that the crosshair is put on him.</summary>
    private const float ChestHeight = 0.7f;

    /// <summary>Metres within which a bot with a prop in hand is stepped away from: a little beyond its throwing reach.</summary>
    private const float DangerRadius = 4.5f;

    /// <summary>Metres of a step away from a threatening bot.</summary>
    private const float DodgeStep = 3f;

    /// <summary>
    /// Seconds F is held: most of a charge, which carries a prop far past any throw the pilot makes (a near point is
    /// thrown at below the full strength anyway), and short, since the thief closes in and strikes meanwhile.
    /// </summary>
    private const float ChargeTime = 0.35f;

    /// <summary>Seconds past a full charge that F is held, the crosshair on him, while something stands in the way of the throw.</summary>
    private const float LongestHold = 4f;

    /// <summary>
    /// Seconds past a full charge that F is held while the crosshair is off him (he has walked out of sight): a person
    /// does not let go at a wall or the floor while the thief is about.
    /// </summary>
    private const float LongestHoldOffHim = 10f;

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

    private readonly bool _lose;
    private readonly Pointer _pointer;
    private readonly PilotLegs _legs;
    private float _nextGrab;
    private bool _tapped;
    private float _chargeUntil = -1f;
    private Vector2? _dragAt;
    private Vector2 _dragStart;
    private string _doing = "";
    private StealHomeAloneManager? _round;

    public HomeAlonePilot(int seed, bool lose, Pointer pointer)
    {
        _lose = lose;
        _pointer = pointer;
        _legs = new PilotLegs(seed, pointer);
    }

    /// <inheritdoc/>
    public string Status => _round?.player is not { } player ? "" : FormattableString.Invariant(
        $"player {player.Transform.Position} health {player.Damageable?.HPCur} thief {_round.bossThiefController?.Transform.Position} health {_round.bossThiefController?.CurrentHealth} {_doing} prop in reach {player.playerThrow?.HasNearbyThrowable} {_legs.Status}");

    /// <inheritdoc/>
    public bool Steer(InputSystem input, float time)
    {
        _round = StealHomeAloneManager.Instance;
        if (_round?.player is not { } player)
        {
            return false;
        }

        var round = _round;
        var wanted = new HashSet<Key>();
        if (CloseAdvertising(input) || player.IsDie || player.playerThrow is not { } thrower)
        {
            EndDrag(input);
            _legs.Apply(input, wanted);
            return true;
        }

        var here = player.Transform.Position;
        var thief = round.bossThiefController;
        Vector3? goal;
        if (_lose)
        {
            goal = NearestBot(round, here)?.Transform.Position ?? thief?.Transform.Position;
            _doing = "seeking a bot";
        }
        else if (time >= _chargeUntil && Threat(round, here) is { } threat)
        {
            // A bot about to throw: out of its reach first, the fight can wait. A charge is held on meanwhile, not let
            // go at whatever the crosshair passes over.
            EndDrag(input);
            goal = Dodge(here, threat);
            _doing = "dodging";
            if (_chargeUntil >= 0f)
            {
                wanted.Add(Key.F);
            }
        }
        else if (thrower.IsHoldingObject || time < _chargeUntil)
        {
            goal = HoldAndThrow(input, wanted, thrower, player, thief, time);
        }
        else
        {
            EndDrag(input);
            goal = NearestProp(here);
            _doing = "fetching a prop";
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
            _legs.Walk(input, wanted, here, () => [target], [], null, time);
        }

        _legs.Apply(input, wanted);
        return true;
    }

    /// <inheritdoc/>
    public void Release(InputSystem input)
    {
        EndDrag(input);
        _legs.Apply(input, []);
    }

    /// <summary>With a prop in hand: closes in on the thief, turns the camera onto him and throws with a full charge.</summary>
    private Vector3? HoldAndThrow(InputSystem input, HashSet<Key> wanted, PlayerThrow thrower, global::Player player, BossThiefController? thief, float time)
    {
        if (thief is null || thief.IsDie)
        {
            _doing = "waiting";
            return null;
        }

        var here = player.Transform.Position;
        var at = thief.Transform.Position;
        var distance = Flat(at - here).Length;
        var inView = distance <= ThrowDistance && ClearLine(here, at);
        if (_chargeUntil >= 0f)
        {
            // Charging: keep F down and the crosshair on him until the charge is full and the crosshair is on him.
            var (yaw, pitch) = AimError(at);
            // On him as the player sees it: near his chest, and the point under the crosshair on him, not on the floor
            // beside him or the edge of a doorway before him.
            var onHim = MathF.Abs(yaw) <= AimTolerance && MathF.Abs(pitch) <= AimTolerance
                && thrower.AimPoint()?.On?.GetComponentInParent<BossThiefController>() == thief;
            // Not while knocked back, when the view swings with the fall, nor while someone or something stands between
            // the hand and him, which the view from above the head looks past: a person waits for a clear throw.
            var ready = onHim && !player.isKnockback && distance <= ThrowDistance && ClearThrow(thrower);
            if (time < _chargeUntil || (!ready && time < _chargeUntil + (onHim ? LongestHold : LongestHoldOffHim)))
            {
                // Held past the charge while he walks out of a throw or out of sight, it follows him, F still down, as a
                // person does.
                Aim(input, at);
                wanted.Add(Key.F);
                _doing = "charging";
                return time >= _chargeUntil && (distance > ThrowDistance || !onHim) ? at : null;
            }

            // F is let go this frame, which throws, with the view held still as a person lets go at what they see.
            _chargeUntil = -1f;
            _doing = "thrown";
            return null;
        }

        if (!inView)
        {
            EndDrag(input);
            _doing = "closing in";
            return at;
        }

        if (distance < TooClose)
        {
            EndDrag(input);
            _doing = "backing off";
            return here + (Flat(here - at).Normalized * 2f);
        }

        var (error, pitchError) = Aim(input, at);
        _doing = FormattableString.Invariant($"aiming {error:0.0} {pitchError:0.0}");
        if (MathF.Abs(error) <= AimTolerance && MathF.Abs(pitchError) <= AimTolerance && !thrower.IsReleasing)
        {
            _chargeUntil = time + ChargeTime;
            wanted.Add(Key.F);
        }

        return null;
    }

    /// <summary>Drags the look area so the crosshair is on <paramref name="at"/>'s chest; returns the yaw and pitch still to turn, degrees.</summary>
    private (float Yaw, float Pitch) Aim(InputSystem input, Vector3 at)
    {
        var (yawError, pitchError) = AimError(at);
        if (Camera.Main is null)
        {
            return (yawError, pitchError);
        }

        var dx = Math.Clamp(yawError / DegreesPerPixel, -DragStep, DragStep);
        var dy = Math.Clamp(-pitchError / DegreesPerPixel, -DragStep, DragStep);
        Drag(input, new Vector2(dx, dy));
        return (yawError, pitchError);
    }

    /// <summary>The yaw and pitch, degrees, from the crosshair's ray to <paramref name="at"/>'s chest.</summary>
    private static (float Yaw, float Pitch) AimError(Vector3 at)
    {
        if (Camera.Main is not { } camera)
        {
            return (180f, 180f);
        }

        var ray = camera.ScreenPointToRay(PlayerThrow.CrosshairOnScreen());
        var want = at + (Vector3.Up * ChestHeight) - ray.Origin;
        return (SignedYaw(Flat(ray.Direction), Flat(want)), Pitch(want) - Pitch(ray.Direction));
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

    private static Vector3? NearestProp(Vector3 here) => SceneObject.FindAll<ThrowableObject>()
        .Where(p => !p.IsDestroyed && !p.IsThrown && !p.IsAlreadyOwner() && p.SceneObject.ActiveInHierarchy)
        .Select(p => (Vector3?)p.Transform.Position)
        .MinBy(p => Flat(p!.Value - here).Length);

    /// <summary>The nearest live bot holding a prop within <see cref="DangerRadius"/>, if any.</summary>
    private static Vector3? Threat(StealHomeAloneManager round, Vector3 here) => round.botHomeAloneControllers
        .Where(b => b is not null && !b.IsDestroyed && !b.IsDie && b.IsHoldingObject() && Flat(b.Transform.Position - here).Length < DangerRadius)
        .Select(b => (Vector3?)b.Transform.Position)
        .MinBy(p => Flat(p!.Value - here).Length);

    /// <summary>A walkable point a step further from <paramref name="threat"/>; where the pilot stands when there is none.</summary>
    private static Vector3 Dodge(Vector3 here, Vector3 threat)
    {
        var away = Flat(here - threat);
        away = away.LengthSquared < 1e-4f ? Vector3.Forward : away.Normalized;
        return Navigation.SamplePosition(here + (away * DodgeStep), DodgeStep, out var hit) ? hit.Position : here;
    }

    private static Component? NearestBot(StealHomeAloneManager round, Vector3 here) => round.botHomeAloneControllers
        .Where(b => b is not null && !b.IsDestroyed && !b.IsDie)
        .MinBy(b => Flat(b.Transform.Position - here).Length);

    /// <summary>
    /// Whether a throw let go now would get to the point under the crosshair before it meets anything else, as the game
    /// works the throw out: led to where the thief will be, from the hand or from the player's middle.
    /// </summary>
    private static bool ClearThrow(PlayerThrow thrower) => thrower.AimPoint() is not { } aimed || thrower.WouldReach(aimed);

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

    /// <summary>Degrees below the horizon that <paramref name="v"/> points.</summary>
    private static float Pitch(Vector3 v) => MathF.Asin(Math.Clamp(-v.Normalized.y, -1f, 1f)) * (180f / MathF.PI);
}
