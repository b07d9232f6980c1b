namespace Marrowby.Engine;

/// <summary>
/// Walks its object over the walkable surface: give it a destination and it finds a path, steers along it,
/// turns to face where it goes, keeps clear of other agents and stops dead on arrival. It moves its transform
/// itself; a body on the same object should be kinematic. Calls while it is switched off do nothing.
/// </summary>
public sealed partial class NavAgent : Component
{
    private float _speed = 3.5f;
    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _stoppingDistance;
    private float _radius = 0.5f;
    private int _priority = 50;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Finite(value, _speed);
    }

    /// <summary>How fast it gains or loses speed, in metres per second squared.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = Finite(value, _acceleration);
    }

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = Finite(value, _angularSpeed);
    }

    /// <summary>It stops this far short of its destination.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = Finite(value, _stoppingDistance);
    }

    /// <summary>Radius kept clear of other agents; 0 switches avoidance off.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = Finite(value, _radius);
    }

    /// <summary>Avoidance rank from 0 (most important, never gives way) to 99; of two agents the higher number gives way.</summary>
    public int AvoidancePriority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 99);
    }

    /// <summary>Slows down before the destination instead of arriving at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether it turns its transform to face its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Stops moving while true; the path is kept.</summary>
    public bool IsStopped
    {
        get => _isStopped;
        set
        {
            _isStopped = value;
            if (value)
            {
                _velocity = Vector3.Zero;
            }
        }
    }

    /// <summary>
    /// The point it is heading for, on the surface (a destination off the surface is moved onto it); its own
    /// position without a path. Setting it is <see cref="SetDestination"/>.
    /// </summary>
    public Vector3 Destination
    {
        get => _hasPath ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    public bool HasPath => _hasPath;

    /// <summary>Paths are worked out at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus => _status;

    /// <summary>Length of what is left of the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath || _corner >= _corners.Count)
            {
                return 0f;
            }
            var at = Transform.Position;
            var total = Vector3.Distance(at, _corners[_corner]);
            for (var i = _corner + 1; i < _corners.Count; i++)
            {
                total += Vector3.Distance(_corners[i - 1], _corners[i]);
            }
            return total;
        }
    }

    /// <summary>Current velocity; exactly zero when standing, stopped or arrived.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>The corner it is walking towards.</summary>
    public Vector3 SteeringTarget => _hasPath && _corner < _corners.Count ? _corners[_corner] : Transform.Position;

    /// <summary>The path's turning points, the last being the destination.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Whether it stands on the walkable surface.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && _placed;

    /// <summary>
    /// Sets where to go. A destination off the surface is replaced by the nearest point on it; when the
    /// destination barely moved since the last call the path is kept. Returns false when no path can be made.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Usable(nameof(SetDestination)))
        {
            return false;
        }
        if (target.HasNaN)
        {
            WarnOnce(Warning.BadTarget, $"{Name} was sent to a destination with NaN; it is ignored.");
            return false;
        }
        var system = World.Current.GetSystem<NavigationSystem>();
        if (_hasPath && _meshVersion == system.Version && Vector3.SqrDistance(target, _requested) < RepathDistance * RepathDistance)
        {
            _requested = target;
            return true;
        }
        _requested = target;
        return Plan(system, target);
    }

    /// <summary>Drops the path; the agent stands still.</summary>
    public void ResetPath()
    {
        if (!Usable(nameof(ResetPath)))
        {
            return;
        }
        ClearPath();
    }

    /// <summary>Moves the agent to the surface point nearest to <paramref name="position"/> at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Usable(nameof(Warp)) || position.HasNaN)
        {
            return false;
        }
        var system = World.Current.GetSystem<NavigationSystem>();
        if (system.Mesh is not { } mesh || !mesh.FindNearest(position, PlacementDistance, out var point, out _))
        {
            WarnOnce(Warning.OffSurface, $"{Name} cannot warp to {position}: no walkable surface within {PlacementDistance} m.");
            return false;
        }
        ClearPath();
        Transform.Position = point;
        _lastPosition = point;
        _placed = true;
        return true;
    }

    protected override void OnEnabled()
    {
        _placed = false;
        World.Current.GetSystem<NavigationSystem>().Register(this);
    }

    protected override void OnDisabled()
    {
        ClearPath();
        _placed = false;
        World.Current.GetSystem<NavigationSystem>().Unregister(this);
    }

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? MathF.Max(0f, value) : fallback;
}
