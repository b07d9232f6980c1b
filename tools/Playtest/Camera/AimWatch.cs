using Marrowby.Engine;

namespace Marrowby.Playtest.Cameras;

/// <summary>
/// Follows the player's throws: at the release it takes the point that was under the crosshair, then it follows the prop
/// frame by frame and takes the first place its ball meets anything other than the thrower and itself, or where it
/// touches what turned it from its fall. A point on something that moves (the thief walking on) is carried along with
/// it, so a landing is measured against where the aimed point has gone by then; on anything that stands still that is
/// the point as it was aimed.
/// </summary>
internal sealed class AimWatch
{
    /// <summary>Metres the crosshair's ray looks out to; a throw at nothing is aimed at its far end.</summary>
    private const float AimReach = 100f;

    /// <summary>Game seconds a throw is followed before it counts as landed where it is.</summary>
    private const float LongestFlight = 6f;

    /// <summary>Metres a second by which a prop's velocity may differ from its free fall before it counts as having struck something.</summary>
    private const float Deflection = 1.5f;

    private readonly List<float> _misses = [];
    private readonly List<float> _stillMisses = [];
    private bool _wasReleasing;
    private ThrowableObject? _prop;
    private AimMark _aimed;
    private AimMark? _underCrosshair;
    private Vector3 _carried;
    private bool _flying;
    private Vector3 _last;
    private Vector3 _velocity;
    private float _flown;

    /// <summary>Metres from the aimed point, carried along with what it lay on, to the landing, one a throw followed to its end.</summary>
    public IReadOnlyList<float> Misses => _misses;

    /// <summary>Metres from the aimed point where it stood as the throw was let go to the landing, one a throw.</summary>
    public IReadOnlyList<float> StillMisses => _stillMisses;

    /// <summary>Looks at this frame's throw, if any.</summary>
    public void Look(Camera camera, global::Player player)
    {
        var thrower = player.playerThrow;
        if (thrower is null)
        {
            return;
        }

        if (thrower.IsReleasing && !_wasReleasing && _prop is null && thrower.currentThrowable is { } held && _underCrosshair is { } aimed)
        {
            // The crosshair goes as the button is let go, so the point is the one it was on in the frame before.
            _prop = held;
            _aimed = aimed;
            _carried = aimed.Point;
            _flying = false;
        }

        _underCrosshair = thrower.currentThrowable is { } inHand && !thrower.IsReleasing ? Aimed(camera, player, inHand) : null;

        _wasReleasing = thrower.IsReleasing;
        if (_prop is { } prop)
        {
            Follow(prop, player);
            // Taken after the landing is looked for, so that a landing meets the pose from before the prop got there:
            // a hit may move what it strikes at once (a stunned thief floats up, a felled one drops).
            if (_aimed.On is not { IsDestroyed: true })
            {
                _carried = _aimed.Now;
            }
        }
    }

    /// <summary>The first thing under the crosshair other than the player and the prop in hand, and the point on it.</summary>
    private static AimMark Aimed(Camera camera, global::Player player, ThrowableObject held)
    {
        var ray = camera.ScreenPointToRay(PlayerThrow.CrosshairOnScreen());
        // As the game's own aim does, a prop in flight across the view is looked past.
        var hits = Physics.RaycastAll(ray.Origin, ray.Direction, AimReach, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        var nearest = First([.. hits.Where(static hit => !PlayerThrow.InFlight(hit.Collider))], player, held);
        return nearest is { } hit ? new AimMark(hit.Point, hit.Normal, hit.Collider) : new AimMark(ray.GetPoint(AimReach));
    }

    private void Follow(ThrowableObject prop, global::Player player)
    {
        if (!_flying)
        {
            if (prop.IsDestroyed)
            {
                _prop = null;
            }
            else if (prop.IsThrown)
            {
                (_flying, _last, _flown, _velocity) = (true, prop.Transform.Position, 0f, prop.rb?.Velocity ?? Vector3.Zero);
            }

            return;
        }

        if (prop.IsDestroyed)
        {
            Land(_last);
            return;
        }

        var now = prop.Transform.Position;
        var step = now - _last;
        _flown += GameTime.Delta;
        if (step.Length > 1e-4f && prop.col is { } body)
        {
            var radius = MathF.Max(0.02f, MathF.Min(body.Bounds.Extents.x, MathF.Min(body.Bounds.Extents.y, body.Bounds.Extents.z)));
            var hits = Physics.SphereCastAll(_last, radius, step.Normalized, step.Length, Physics.AllLayers, QueryTriggerInteraction.Ignore);
            if (First(hits, player, prop) is { } met)
            {
                Land(met.Distance > 0f ? met.Point : now);
                return;
            }
        }

        // A prop that strikes something is turned from its fall: then it has landed, where it touches. A prop only
        // brushing past a wall it flies along, or a glancing touch that does not turn it, has not.
        if (prop.rb is { } flying)
        {
            var velocity = flying.Velocity;
            var turned = _flown > GameTime.Delta && (velocity - (_velocity + (Physics.Gravity * GameTime.Delta))).Length > Deflection;
            _velocity = velocity;
            if (turned)
            {
                Land(Touched(prop, player) ?? now);
                return;
            }
        }

        if (prop.hasHitTarget || !prop.IsThrown || _flown >= LongestFlight)
        {
            Land(now);
            return;
        }

        _last = now;
    }

    private void Land(Vector3 at)
    {
        _misses.Add(Vector3.Distance(_carried, at));
        _stillMisses.Add(Vector3.Distance(_aimed.Point, at));
        _prop = null;
    }

    /// <summary>
    /// Where the prop touches something: of the things the game finds near it for its hit test, the nearest point of the
    /// nearest one that lies within a skin of the prop. The ball swept along the flight is the prop's thinnest, so the
    /// prop may strike or glance off something that ball never meets.
    /// </summary>
    private static Vector3? Touched(ThrowableObject prop, global::Player player)
    {
        if (prop.col is not { } body)
        {
            return null;
        }

        var centre = body.Bounds.Center;
        Vector3? nearest = null;
        ContactProbe.Visit(body, (other, point, _) =>
        {
            // Within a skin of the prop itself, not merely of the ball round its bounds, which reaches far past a long prop.
            if (!other.Transform.IsChildOf(player.Transform) && prop.CanMeet(other)
                && Vector3.Distance(body.ClosestPoint(point), point) <= ContactProbe.Skin
                && (nearest is not { } best || Vector3.SqrDistance(point, centre) < Vector3.SqrDistance(best, centre)))
            {
                nearest = point;
            }
        });
        return nearest;
    }

    /// <summary>The nearest hit that is neither part of the player nor something the prop flies through.</summary>
    private static RaycastHit? First(RaycastHit[] hits, global::Player player, ThrowableObject prop)
    {
        RaycastHit? nearest = null;
        foreach (var hit in hits)
        {
            if (hit.Collider.Transform.IsChildOf(player.Transform) || !prop.CanMeet(hit.Collider))
            {
                continue;
            }

            if (nearest is null || hit.Distance < nearest.Value.Distance)
            {
                nearest = hit;
            }
        }

        return nearest;
    }
}
