using Marrowby.Engine;

/// <summary>
/// Keeps the player's own win shot out of the walls. The shot hangs at a fixed place in front of the player, which in
/// a room's corner or before a door can be inside a wall or behind it; while the shot holds the view and its place has
/// no room for the lens or no clear line to the player, it is swung round the player to the nearest place that has,
/// or failing that brought in toward the player in front of what stands in the way.
/// </summary>
/// <remarks>Runs in the late frame before the camera brain, which places the camera at the live shot.</remarks>
[ExecutionOrder(900)]
public sealed class WinShotFraming : Component
{
    /// <summary>Degrees round the player that the shot is tried at, nearest first.</summary>
    private static readonly float[] Swings = [45f, -45f, 90f, -90f, 135f, -135f, 180f];

    /// <summary>Metres of room the lens needs round its place.</summary>
    private const float LensRoom = 0.3f;

    /// <summary>Metres from the player's head that a shot is never brought closer than.</summary>
    private const float Closest = 0.8f;

    /// <summary>Metres above the player's feet that the shot looks at.</summary>
    private const float LookHeight = 1f;

    public FollowPlayer? followPlayer;

    /// <summary>Layers that block the shot.</summary>
    public LayerMask blockers;

    [NonSerialized]
    private VirtualCamera? _framed;

    [NonSerialized]
    private Vector3 _home;

    protected override void OnLateFrame()
    {
        var live = VirtualCamera.Live;
        if (live is null || followPlayer?.target is not { } target)
        {
            _framed = null;
            return;
        }

        if (target.SceneObject.GetComponentInParent<Player>()?.Transform is not { } player || !live.Transform.IsChildOf(player))
        {
            return;
        }

        if (live != _framed)
        {
            // The place the shot was built at, in the player's frame, from which each new framing starts.
            _framed = live;
            _home = live.Transform.LocalPosition;
        }
        else if (Clear(live.Transform.Position, target.Position, player))
        {
            // Checked again each frame: a door may swing in between.
            return;
        }

        live.Transform.LocalPosition = _home;
        if (followPlayer.cam?.GetComponent<Camera>() is { } lens)
        {
            // The shot keeps the game camera's lens, for which the room round it is measured.
            live.Lens = new LensSettings(lens.FieldOfView, lens.OrthographicSize, lens.NearClipPlane, lens.FarClipPlane);
        }

        var eye = target.Position;
        var spot = live.Transform.Position;
        if (Clear(spot, eye, player))
        {
            return;
        }

        var offset = spot - eye;
        var placed = PulledIn(eye, offset, player);
        foreach (var swing in Swings)
        {
            var tried = eye + (Quaternion.Euler(0f, swing, 0f) * offset);
            if (Clear(tried, eye, player))
            {
                placed = tried;
                break;
            }
        }

        var look = player.Position + (Vector3.Up * LookHeight) - placed;
        live.Transform.Position = placed;
        if (look.Length > 1e-5f)
        {
            live.Transform.Rotation = Quaternion.LookRotation(look);
        }
    }

    /// <summary>Room for the lens at <paramref name="spot"/> and nothing but the player between it and <paramref name="eye"/>.</summary>
    private bool Clear(Vector3 spot, Vector3 eye, Transform player)
    {
        foreach (var near in Physics.OverlapSphere(spot, LensRoom, blockers, QueryTriggerInteraction.Ignore))
        {
            if (!near.Transform.IsChildOf(player))
            {
                return false;
            }
        }

        return !Physics.Linecast(spot, eye, out var hit, blockers, QueryTriggerInteraction.Ignore) || hit.Collider.Transform.IsChildOf(player);
    }

    /// <summary>The shot brought in from <paramref name="eye"/> + <paramref name="offset"/> to stand clear in front of what is in the way.</summary>
    private Vector3 PulledIn(Vector3 eye, Vector3 offset, Transform player)
    {
        var length = offset.Length;
        if (length <= Closest)
        {
            return eye + offset;
        }

        var direction = offset / length;
        var free = length;
        foreach (var hit in Physics.SphereCastAll(eye, LensRoom, direction, length, blockers, QueryTriggerInteraction.Ignore))
        {
            if (!hit.Collider.Transform.IsChildOf(player))
            {
                free = MathF.Min(free, hit.Distance);
            }
        }

        return eye + (direction * MathF.Max(Closest, free));
    }
}
