using Marrowby.Engine;

/// <summary>
/// The last word on where the follow camera stands each frame, after the boom, the lift, the win shot and the camera
/// brain have placed it: the ball round the lens's near plane is swept from the player's head to where the lens
/// would be, and the camera is put at the first thing it meets, less a skin. The lens then never stands inside the
/// level and the line from it back to the head is clear. A head pressed into a wall starts the sweep lower, at the
/// chest or the body's middle.
/// </summary>
/// <remarks>Runs after the camera brain, which sets the camera's pose from the live shot.</remarks>
[ExecutionOrder(1100)]
public sealed class CameraGuard : Component
{
    /// <summary>Metres kept between the lens's ball and what it met.</summary>
    public const float Skin = 0.03f;

    /// <summary>
    /// Where the sweep may start, from the head: the head itself, then the chest and the body's middle when the head
    /// has no room, and last a ring round the head and a place above it for a door swung through the whole body.
    /// </summary>
    private static readonly Vector3[] Starts =
    [
        Vector3.Zero, new(0f, -0.35f, 0f), new(0f, -0.6f, 0f),
        new(0.3f, 0f, 0f), new(-0.3f, 0f, 0f), new(0f, 0f, 0.3f), new(0f, 0f, -0.3f),
        new(0.21f, 0f, 0.21f), new(-0.21f, 0f, 0.21f), new(0.21f, 0f, -0.21f), new(-0.21f, 0f, -0.21f),
        new(0f, 0.3f, 0f),
    ];

    public FollowPlayer? followPlayer;

    /// <summary>Layers the lens may not stand in.</summary>
    public LayerMask blockers;

    private readonly Collider[] _overlaps = new Collider[1];

    [NonSerialized]
    private Player? _player;

    /// <summary>Whether the last frame had to move the camera.</summary>
    public bool Moved { get; private set; }

    protected override void OnLateFrame()
    {
        Moved = false;
        if (followPlayer?.cam?.GetComponent<Camera>() is not { Orthographic: false } lens || Head() is not { } target)
        {
            return;
        }

        var camera = lens.Transform;
        var forward = camera.Forward;
        var near = lens.NearClipPlane;
        var radius = LensRadius(lens);
        var ball = camera.Position + (forward * near);
        if (Guarded(target.Position, ball, radius, blockers, _overlaps) is { } guarded)
        {
            camera.Position = guarded - (forward * near);
            Moved = true;
        }
    }

    // The followed point; in the frames before the round hands the rig its target, the player's own look-at point.
    private Transform? Head()
    {
        if (followPlayer?.target is { } target)
        {
            return target;
        }

        if (_player is null || _player.IsDestroyed)
        {
            _player = SceneObject.FindFirst<Player>();
        }

        return _player?.pointLookAt;
    }

    /// <summary>The radius of the ball that holds the whole near plane at the lens's current shape.</summary>
    public static float LensRadius(Camera lens)
    {
        var halfHeight = lens.NearClipPlane * MathF.Tan(lens.FieldOfView * 0.5f * Maths.Deg2Rad);
        return halfHeight * MathF.Sqrt(1f + (lens.Aspect * lens.Aspect));
    }

    /// <summary>
    /// Where a ball of <paramref name="radius"/> swept from <paramref name="head"/> toward <paramref name="ball"/> comes
    /// to rest before <paramref name="blockers"/>, or null when it reaches <paramref name="ball"/> untouched.
    /// </summary>
    public static Vector3? Guarded(Vector3 head, Vector3 ball, float radius, LayerMask blockers, Collider[] scratch)
    {
        foreach (var offset in Starts)
        {
            var start = head + offset;
            if (Physics.OverlapSphereNonAlloc(start, radius, scratch, blockers, QueryTriggerInteraction.Ignore) > 0)
            {
                continue;
            }

            var toward = ball - start;
            var length = toward.Length;
            if (length < 1e-4f)
            {
                return null;
            }

            var direction = toward / length;
            if (!Physics.SphereCast(start, radius, direction, out var hit, length, blockers, QueryTriggerInteraction.Ignore))
            {
                return null;
            }

            return start + (direction * MathF.Max(0f, hit.Distance - Skin));
        }

        // Nowhere near the player has room for the lens: leave the camera where it is.
        return null;
    }
}
