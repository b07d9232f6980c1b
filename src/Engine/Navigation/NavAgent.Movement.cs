namespace Marrowby.Engine;

public sealed partial class NavAgent
{
    /// <summary>A new destination closer than this to the last one keeps the path.</summary>
    private const float RepathDistance = 0.1f;

    /// <summary>How far from the surface an agent may stand and still be put onto it.</summary>
    private const float PlacementDistance = 3f;

    /// <summary>How far off the surface a destination may lie and still be reached (at its nearest point).</summary>
    private const float DestinationReach = 50f;

    private const float ArriveDistance = 0.01f;

    [NonSerialized]
    private readonly List<Vector3> _corners = [];
    [NonSerialized]
    private Vector3 _destination;
    [NonSerialized]
    private Vector3 _requested;
    [NonSerialized]
    private Vector3 _velocity;
    [NonSerialized]
    private Vector3 _lastPosition;

    /// <summary>Where the current leg of the path began; its height guides which floor the agent is on.</summary>
    [NonSerialized]
    private Vector3 _legStart;
    [NonSerialized]
    private Warning _warned;
    [NonSerialized]
    private NavPathStatus _status = NavPathStatus.Invalid;
    [NonSerialized]
    private int _corner;
    [NonSerialized]
    private int _meshVersion = -1;
    [NonSerialized]
    private bool _hasPath;
    private bool _isStopped;
    [NonSerialized]
    private bool _placed;

    [Flags]
    private enum Warning
    {
        None = 0,
        Disabled = 1,
        OffSurface = 2,
        BadPosition = 4,
        BadTarget = 8,
    }

    /// <summary>Push from other agents this frame, worked out by the system before agents move.</summary>
    [field: NonSerialized]
    internal Vector3 Push { get; set; }

    /// <summary>Sideways steering from avoidance this frame, as a share of top speed.</summary>
    [field: NonSerialized]
    internal Vector3 Avoidance { get; set; }

    /// <summary>Unit direction towards the corner it is heading for, on the ground.</summary>
    internal Vector3 DesiredDirection => WantsToMove ? Flat(_corners[_corner] - Transform.Position).Normalized : Vector3.Zero;

    internal bool WantsToMove => _hasPath && !_isStopped && !_isArrived && _corner < _corners.Count;

    /// <summary>Puts a freshly enabled agent onto the surface; logs once when it is too far away.</summary>
    internal void Place(NavMeshData mesh)
    {
        var position = Transform.Position;
        if (position.HasNaN)
        {
            WarnOnce(Warning.BadPosition, $"{Name} has a NaN position and cannot be placed on the walkable surface.");
            return;
        }
        if (!mesh.FindNearest(position, PlacementDistance, out var point, out _))
        {
            WarnOnce(Warning.OffSurface, $"{Name} is farther than {PlacementDistance} m from the walkable surface and cannot be placed on it.");
            return;
        }
        Transform.Position = point;
        _lastPosition = point;
        _placed = true;
        _warned &= ~Warning.OffSurface;
    }

    /// <summary>One frame of movement.</summary>
    internal void Tick(NavigationSystem system, float dt)
    {
        var mesh = system.Mesh;
        if (mesh is null)
        {
            return;
        }
        if (!_placed)
        {
            Place(mesh);
            if (!_placed)
            {
                return;
            }
        }
        var position = Transform.Position;
        if (position.HasNaN)
        {
            WarnOnce(Warning.BadPosition, $"{Name} has a NaN position; it stays put until it is moved back.");
            _velocity = Vector3.Zero;
            return;
        }
        if (position != _lastPosition && !Relocate(mesh, ref position))
        {
            return;
        }
        if (_hasPath && _meshVersion != system.Version)
        {
            Plan(system, _requested);
        }
        if (!WantsToMove || dt <= 0f)
        {
            _velocity = Vector3.Zero;
            return;
        }
        var stood = position.y;
        Steer(dt, ref position);
        Settle(mesh, stood, ref position);
        Transform.Position = position;
        _lastPosition = position;
        Turn(dt);
    }

    private void Steer(float dt, ref Vector3 position)
    {
        var target = _corners[_corner];
        var last = _corner == _corners.Count - 1;
        var toTarget = Flat(target - position);
        var remaining = RemainingFrom(position);
        var stop = MathF.Max(_stoppingDistance, ArriveDistance);
        if (remaining <= stop)
        {
            Arrive(ref position, target, last);
            return;
        }
        var desiredSpeed = _speed;
        if (AutoBraking && _acceleration > 0f)
        {
            desiredSpeed = MathF.Min(desiredSpeed, MathF.Sqrt(2f * _acceleration * (remaining - stop)));
        }
        var desired = Vector3.ClampLength(toTarget.Normalized * desiredSpeed + Avoidance * _speed, _speed);
        _velocity = _acceleration > 0f ? Vector3.MoveTowards(_velocity, desired, _acceleration * dt) : desired;
        var step = _velocity * dt;
        var push = Vector3.ClampLength(Push, _speed * dt);
        if (step.Length >= toTarget.Length && !last)
        {
            // Reached a corner this frame: stand on it and head for the next.
            position = target + push;
            _legStart = target;
            _corner++;
            return;
        }
        if (last && step.Length >= toTarget.Length - _stoppingDistance)
        {
            Arrive(ref position, target, last: true);
            return;
        }
        position += step + push;
        position.y = LegHeight(position, target);
    }

    /// <summary>The height the path has at a ground point along the current leg, so that fast agents find the right floor.</summary>
    private float LegHeight(Vector3 position, Vector3 target)
    {
        var leg = Flat(target - _legStart);
        var length = leg.LengthSquared;
        if (length < 1e-8f)
        {
            return target.y;
        }
        var t = Maths.Clamp01(Vector3.Dot(Flat(position - _legStart), leg) / length);
        return Maths.LerpUnclamped(_legStart.y, target.y, t);
    }

    private void Arrive(ref Vector3 position, Vector3 target, bool last)
    {
        if (last && _stoppingDistance <= ArriveDistance)
        {
            position = target;
        }
        _corner = last ? _corners.Count - 1 : _corner + 1;
        _velocity = Vector3.Zero;
        _isArrived = last;
    }

    [NonSerialized]
    private bool _isArrived;

    /// <summary>
    /// Keeps the agent on the surface: on the triangle under it, or pulled back to the nearest edge. The leg's
    /// height finds the floor after a long stride; a straight leg over a flight of stairs runs well below or
    /// above the steps midway, so the floor within a step of where the agent stood counts as well.
    /// </summary>
    private void Settle(NavMeshData mesh, float stood, ref Vector3 position)
    {
        var reach = mesh.Settings.StepHeight + 0.1f;
        var triangle = mesh.FindContaining(position, reach);
        if (triangle < 0)
        {
            triangle = mesh.FindContaining(position with { y = stood }, reach);
        }
        if (triangle >= 0)
        {
            position.y = NavMeshData.HeightOn(in mesh.Triangles[triangle], position.x, position.z);
            return;
        }
        if (mesh.FindNearest(position, reach + _speed, out var point, out _))
        {
            position = point;
        }
    }

    private bool Relocate(NavMeshData mesh, ref Vector3 position)
    {
        if (mesh.FindContaining(position, mesh.Settings.StepHeight + 0.1f) is var triangle and >= 0)
        {
            position.y = NavMeshData.HeightOn(in mesh.Triangles[triangle], position.x, position.z);
            _lastPosition = position;
            return true;
        }
        if (mesh.FindNearest(position, PlacementDistance, out var point, out _))
        {
            position = point;
            Transform.Position = point;
            _lastPosition = point;
            return true;
        }
        _placed = false;
        _velocity = Vector3.Zero;
        WarnOnce(Warning.OffSurface, $"{Name} was moved {PlacementDistance} m or more off the walkable surface; it stands still until it is back.");
        return false;
    }

    private void Turn(float dt)
    {
        var flat = Flat(_velocity);
        if (!UpdateRotation || flat.IsZero)
        {
            return;
        }
        var goal = Quaternion.LookRotation(flat);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, goal, _angularSpeed * dt);
    }

    private bool Plan(NavigationSystem system, Vector3 target)
    {
        var mesh = system.Mesh;
        _meshVersion = system.Version;
        if (mesh is null)
        {
            ClearPath();
            return false;
        }
        var position = Transform.Position;
        var start = mesh.FindContaining(position, mesh.Settings.StepHeight + 0.1f);
        var startPoint = position;
        if (start < 0 && !mesh.FindNearest(position, PlacementDistance, out startPoint, out start))
        {
            ClearPath();
            return false;
        }
        if (!mesh.FindNearest(target, DestinationReach, out var end, out var endTriangle))
        {
            ClearPath();
            _status = NavPathStatus.Invalid;
            return false;
        }
        _status = system.Pathfinder.FindPath(mesh, startPoint, start, end, endTriangle, _corners);
        if (_status == NavPathStatus.Invalid || _corners.Count == 0)
        {
            ClearPath();
            return false;
        }
        _destination = _corners[^1];
        _legStart = startPoint;
        _corner = 0;
        _hasPath = true;
        _isArrived = false;
        return true;
    }

    private void ClearPath()
    {
        _corners.Clear();
        _corner = 0;
        _hasPath = false;
        _isArrived = false;
        _velocity = Vector3.Zero;
    }

    private float RemainingFrom(Vector3 position)
    {
        var total = Vector3.Distance(position, _corners[_corner]);
        for (var i = _corner + 1; i < _corners.Count; i++)
        {
            total += Vector3.Distance(_corners[i - 1], _corners[i]);
        }
        return total;
    }

    /// <summary>False, with one log line in the agent's life, when the agent cannot take orders.</summary>
    private bool Usable(string call)
    {
        if (IsActiveAndEnabled && _placed)
        {
            return true;
        }
        var why = IsActiveAndEnabled ? "is not on the walkable surface" : "is switched off";
        WarnOnce(Warning.Disabled, $"{call} on {Name} was ignored: the agent {why}.");
        return false;
    }

    private void WarnOnce(Warning kind, string message)
    {
        if ((_warned & kind) != 0)
        {
            return;
        }
        _warned |= kind;
        Log.Warning(message, this);
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
