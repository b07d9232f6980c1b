using _Marrowby.Scripts.Components;
using Marrowby.Engine;

namespace _Marrowby.Scripts.CandySystem;

/// <summary>
/// Shared search of the take-button detectors: ten times a second, the nearest collectible of type
/// <typeparamref name="T"/> that is close, on screen and not hidden behind walls or closed doors.
/// </summary>
public abstract class CollectibleDetector<T> : Component
    where T : CollectibleBase
{
    // Reused by this object's searches, which run every frame or tick.
    private readonly OverlapBuffer _overlaps = new();

    /// <summary>A ray through an open door goes on from just past the hit.</summary>
    public const float DoorStep = 0.01f;

    /// <summary>Search radius around the detector.</summary>
    public float detectionRadius = 5f;

    /// <summary>Layers searched for collectibles.</summary>
    public LayerMask candyLayerMask = LayerMask.Everything;

    /// <summary>Time between two searches (game time).</summary>
    public float updateInterval = 0.1f;

    /// <summary>Camera of the on-screen and line-of-sight tests.</summary>
    public Camera? viewCamera;

    /// <summary>A collectible must be inside the camera's view.</summary>
    public bool requireInCameraView = true;

    /// <summary>Layers that can block the line of sight (walls, doors and floors in the levels).</summary>
    public LayerMask obstacleLayerMask = LayerMask.Everything;

    /// <summary>A collectible must be visible from the camera.</summary>
    public bool checkLineOfSight = true;

    /// <summary>Game time of the last search.</summary>
    public float lastUpdateTime;

    /// <summary>The player on the same object; no search while dead.</summary>
    public global::Player? _player;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        ForgetNearest();
        _player ??= GetComponent<global::Player>();
        viewCamera ??= Camera.Main ?? SceneObject.FindFirst<Camera>();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (GameTime.Time - lastUpdateTime < updateInterval)
        {
            return;
        }

        Search();
        lastUpdateTime = GameTime.Time;
    }

    /// <summary>One timed search; the detector reports its result itself.</summary>
    protected abstract void Search();

    /// <summary>Clears the reported result without raising anything.</summary>
    protected abstract void ForgetNearest();

    /// <summary>The nearest collectible in reach that passes the camera and sight tests, or null.</summary>
    protected T? FindBest()
    {
        T? best = null;
        var bestDistance = float.PositiveInfinity;
        var origin = Transform.Position;
        foreach (var collider in _overlaps.Sphere(origin, detectionRadius, candyLayerMask))
        {
            var item = collider.GetComponentInParent<T>();
            if (item is null || item.IsGone)
            {
                continue;
            }

            var position = item.Transform.Position;
            if (requireInCameraView && !IsInCameraView(position))
            {
                continue;
            }

            if (checkLineOfSight && !HasLineOfSight(position))
            {
                continue;
            }

            var distance = Vector3.Distance(position, origin);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = item;
            }
        }

        return best;
    }

    /// <summary>Whether the point lies inside the camera's view and in front of it (true without a camera).</summary>
    public bool IsInCameraView(Vector3 worldPosition)
    {
        if (viewCamera is null)
        {
            return true;
        }

        var v = viewCamera.WorldToViewportPoint(worldPosition);
        return v.x is >= 0f and <= 1f && v.y is >= 0f and <= 1f && v.z > 0f;
    }

    /// <summary>Whether the camera sees the point; open doors let the ray through, anything else stops it.</summary>
    public bool HasLineOfSight(Vector3 targetPosition)
    {
        if (viewCamera is null)
        {
            return true;
        }

        var camera = viewCamera.Transform.Position;
        var total = Vector3.Distance(camera, targetPosition);
        if (total <= 0f)
        {
            return true;
        }

        var direction = (targetPosition - camera) / total;
        var start = camera;
        var remaining = total;
        while (remaining > 0f)
        {
            if (!Physics.Raycast(start, direction, out var hit, remaining, obstacleLayerMask, QueryTriggerInteraction.Ignore))
            {
                return true;
            }

            var door = hit.Collider.GetComponentInParent<Door>();
            if (door is null || !door.isOpen)
            {
                return false;
            }

            start = hit.Point + (direction * DoorStep);
            remaining = total - Vector3.Distance(camera, start);
        }

        return true;
    }

    /// <summary>Whether collectibles must be on screen.</summary>
    public void SetRequireInCameraView(bool require) => requireInCameraView = require;

    /// <summary>Sets the camera of the tests.</summary>
    public void SetViewCamera(Camera camera) => viewCamera = camera;
}
