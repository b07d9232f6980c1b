namespace Marrowby.Engine;

/// <summary>
/// One world's walkable surface and the agents on it: bakes (and re-bakes when carving obstacles change),
/// answers surface queries, and moves every agent once a frame after the components' frame hooks.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavObstacle> _obstacles = [];
    private NavSurface? _surface;
    private NavBakeSettings? _settings;
    private bool _bakeRequested;
    private bool _obstaclesChanged;

    /// <summary>After physics, so that agents read this frame's colliders.</summary>
    public override int Order => -50;

    /// <summary>Counts bakes; paths made on an older surface are planned again.</summary>
    public int Version { get; private set; }

    /// <summary>Whether a surface has been baked.</summary>
    public bool HasSurface => Mesh is not null;

    /// <summary>Number of walkable triangles.</summary>
    public int TriangleCount => Mesh?.Triangles.Length ?? 0;

    internal NavMeshData? Mesh { get; private set; }

    internal NavPathfinder Pathfinder { get; } = new();

    /// <summary>Bakes the surface now from the switched-on solid colliders of the loaded scenes.</summary>
    public void Bake(NavBakeSettings settings)
    {
        _settings = settings.Clone();
        _bakeRequested = false;
        _obstaclesChanged = false;
        try
        {
            var volumes = NavMeshBuilder.CollectVolumes(_settings, SceneObject.FindAll<Collider>(), _obstacles);
            Mesh = NavMeshBuilder.Build(_settings, volumes);
        }
        catch (Exception exception)
        {
            Log.Error($"Baking the walkable surface failed: {exception.Message}. Agents keep the surface they had.");
            return;
        }
        Version++;
        foreach (var obstacle in _obstacles)
        {
            obstacle.SeenVersion = obstacle.Transform.Version;
        }
        foreach (var agent in _agents)
        {
            if (!agent.IsOnNavMesh)
            {
                agent.Place(Mesh);
            }
        }
    }

    /// <summary>Forgets the surface; agents stand still until the next bake.</summary>
    public void Clear()
    {
        Mesh = null;
        Version++;
    }

    /// <summary>The surface point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        hit = default;
        if (Mesh is null || !Mesh.FindNearest(point, maxDistance, out var nearest, out _))
        {
            return false;
        }
        hit = new NavHit { Position = nearest, Distance = Vector3.Distance(point, nearest), Hit = true };
        return true;
    }

    /// <summary>A path between two points (each moved onto the surface first), written into <paramref name="corners"/>.</summary>
    public NavPathStatus CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (Mesh is null
            || !Mesh.FindNearest(from, 3f, out var start, out var startTriangle)
            || !Mesh.FindNearest(to, 50f, out var end, out var endTriangle))
        {
            return NavPathStatus.Invalid;
        }
        var status = Pathfinder.FindPath(Mesh, start, startTriangle, end, endTriangle, corners);
        if (status != NavPathStatus.Invalid)
        {
            corners.Insert(0, start);
        }
        return status;
    }

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
        if (Mesh is not null)
        {
            agent.Place(Mesh);
        }
    }

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);

    internal void Register(NavObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle))
        {
            _obstacles.Add(obstacle);
            obstacle.SeenVersion = obstacle.Transform.Version;
            _obstaclesChanged |= obstacle.Carving;
        }
    }

    internal void Unregister(NavObstacle obstacle)
    {
        if (_obstacles.Remove(obstacle) && obstacle.Carving)
        {
            _obstaclesChanged = true;
        }
    }

    internal void ObstaclesChanged() => _obstaclesChanged = true;

    internal void RequestBake(NavSurface surface)
    {
        _surface = surface;
        _bakeRequested = true;
    }

    internal void SurfaceGone(NavSurface surface)
    {
        if (_surface == surface)
        {
            _surface = null;
            Clear();
        }
    }

    protected internal override void EarlyFrame()
    {
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.Carving && obstacle.Transform.Version != obstacle.SeenVersion)
            {
                obstacle.SeenVersion = obstacle.Transform.Version;
                _obstaclesChanged = true;
            }
        }
        if (_bakeRequested && _surface.Exists())
        {
            Bake(_surface!.Settings);
        }
        else if (_obstaclesChanged && _settings is not null)
        {
            Bake(_settings);
        }
        else if (Mesh is null && _settings is null && _agents.Count > 0)
        {
            Log.Info("No walkable surface was baked for the agents; baking one from the scene's colliders with default settings.");
            Bake(new NavBakeSettings());
        }
        _obstaclesChanged = false;
    }

    protected internal override void Frame()
    {
        var dt = World.Time.FrameDelta;
        if (Mesh is null || dt <= 0f)
        {
            return;
        }
        ComputePushes();
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            try
            {
                agent.Tick(this, dt);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, agent);
            }
        }
    }

    /// <summary>
    /// Avoidance, worked out for every agent before any moves: each steers aside from the agents it would
    /// pass too close to within <see cref="AvoidanceHorizon"/> seconds, and agents that already overlap push
    /// apart. Of two, the one with the higher priority number does the giving way; equals share it.
    /// </summary>
    private void ComputePushes()
    {
        for (var i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            var push = Vector3.Zero;
            var steer = Vector3.Zero;
            if (a.WantsToMove && a.Radius > 0f && a.IsOnNavMesh)
            {
                for (var j = 0; j < _agents.Count; j++)
                {
                    var b = _agents[j];
                    if (i != j && b.Radius > 0f && b.IsOnNavMesh)
                    {
                        var share = !b.WantsToMove || a.AvoidancePriority > b.AvoidancePriority ? 1f : a.AvoidancePriority < b.AvoidancePriority ? 0f : 0.5f;
                        var tie = a.InstanceId < b.InstanceId;
                        Avoid(a, b.Transform.Position, b.Radius, b.Velocity, share, tie, ref steer, ref push);
                    }
                }
                // Obstacles that do not carve are kept clear of like agents that never give way.
                foreach (var obstacle in _obstacles)
                {
                    if (!obstacle.Carving && obstacle.IsActiveAndEnabled)
                    {
                        Avoid(a, obstacle.Transform.TransformPoint(obstacle.Center), obstacle.FootprintRadius, Vector3.Zero, 1f, true, ref steer, ref push);
                    }
                }
            }
            a.Push = push;
            a.Avoidance = Vector3.ClampLength(steer, 1f);
        }
    }

    /// <summary>Seconds ahead that agents look for someone in their way.</summary>
    private const float AvoidanceHorizon = 1.5f;

    /// <summary>Extra room agents leave between each other, in metres.</summary>
    private const float AvoidanceMargin = 0.1f;

    /// <summary>How agent <paramref name="a"/> keeps clear of something at <paramref name="pb"/>; it takes <paramref name="share"/> of the giving way.</summary>
    private static void Avoid(NavAgent a, Vector3 pb, float radius, Vector3 velocity, float share, bool tie, ref Vector3 steer, ref Vector3 push)
    {
        var pa = a.Transform.Position;
        if (share == 0f || MathF.Abs(pa.y - pb.y) > 1.5f)
        {
            return;
        }
        var relative = new Vector3(pb.x - pa.x, 0f, pb.z - pa.z);
        var distance = relative.Length;
        var room = a.Radius + radius;
        if (distance < room)
        {
            // Exactly on top of each other: part sideways, the same way every run.
            var away = distance > 1e-4f ? -relative / distance : (tie ? Vector3.Right : Vector3.Left);
            push += away * ((room - distance) * share);
        }
        var closing = velocity - a.DesiredDirection * a.Speed;
        closing.y = 0f;
        var speed = closing.LengthSquared;
        if (speed < 1e-6f)
        {
            return;
        }
        var time = Maths.Clamp(-Vector3.Dot(relative, closing) / speed, 0f, AvoidanceHorizon);
        var nearest = relative + closing * time;
        var gap = nearest.Length;
        var wanted = room + AvoidanceMargin;
        if (gap >= wanted || distance > wanted + a.Speed * AvoidanceHorizon * 2f)
        {
            return;
        }
        // Steer away from where the two would be closest; head-on, keep to the right.
        var forward = a.DesiredDirection;
        var side = gap > 1e-3f ? -nearest / gap : new Vector3(forward.z, 0f, -forward.x);
        var urgency = (wanted - gap) / wanted * (1f - time / AvoidanceHorizon);
        steer += side * (urgency * share);
    }
}
