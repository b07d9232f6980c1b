using Marrowby.Engine;

namespace Marrowby.Playtest.Cameras;

/// <summary>
/// Follows the player's throws: at the release it takes the point under the crosshair, then it follows the prop
/// frame by frame and takes the first place its ball meets anything other than the thrower and itself.
/// </summary>
internal sealed class AimWatch
{
    /// <summary>Metres the crosshair's ray looks out to; a throw at nothing is aimed at its far end.</summary>
    private const float AimReach = 100f;

    /// <summary>Game seconds a throw is followed before it counts as landed where it is.</summary>
    private const float LongestFlight = 6f;

    private readonly List<float> _misses = [];
    private bool _wasReleasing;
    private ThrowableObject? _prop;
    private Vector3 _aimed;
    private bool _flying;
    private Vector3 _last;
    private float _flown;

    /// <summary>Metres from the aimed point to the landing, one a throw followed to its end.</summary>
    public IReadOnlyList<float> Misses => _misses;

    /// <summary>Looks at this frame's throw, if any.</summary>
    public void Look(Camera camera, global::Player player)
    {
        var thrower = player.playerThrow;
        if (thrower is null)
        {
            return;
        }

        if (thrower.IsReleasing && !_wasReleasing && _prop is null && thrower.currentThrowable is { } held)
        {
            _prop = held;
            _aimed = Aimed(camera, player, held);
            _flying = false;
        }

        _wasReleasing = thrower.IsReleasing;
        if (_prop is { } prop)
        {
            Follow(prop, player);
        }
    }

    /// <summary>The first thing under the crosshair other than the player and the prop in hand.</summary>
    private static Vector3 Aimed(Camera camera, global::Player player, ThrowableObject held)
    {
        var ray = camera.ScreenPointToRay(Crosshair());
        var nearest = First(Physics.RaycastAll(ray.Origin, ray.Direction, AimReach, Physics.AllLayers, QueryTriggerInteraction.Ignore), player, held);
        return nearest?.Point ?? ray.GetPoint(AimReach);
    }

    /// <summary>The crosshair's centre on screen, or the screen's centre when the round has none showing.</summary>
    private static Vector3 Crosshair()
    {
        if (UIManager.Instance?.uiHomeAloneMain?.crosshair is { } mark && mark.SceneObject.ActiveInHierarchy && mark.Transform is RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            return new Vector3(centre.x, centre.y, 0f);
        }

        return new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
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
                (_flying, _last, _flown) = (true, prop.Transform.Position, 0f);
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

        if (prop.hasHitTarget || !prop.IsThrown || _flown >= LongestFlight)
        {
            Land(now);
            return;
        }

        _last = now;
    }

    private void Land(Vector3 at)
    {
        _misses.Add(Vector3.Distance(_aimed, at));
        _prop = null;
    }

    /// <summary>The nearest hit that is neither part of the player nor the prop.</summary>
    private static RaycastHit? First(RaycastHit[] hits, global::Player player, ThrowableObject prop)
    {
        RaycastHit? nearest = null;
        foreach (var hit in hits)
        {
            if (hit.Collider == prop.col || hit.Collider.Transform.IsChildOf(player.Transform) || hit.Collider.Transform.IsChildOf(prop.Transform))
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
