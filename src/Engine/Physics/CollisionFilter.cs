using Jitter2.Collision;

namespace Marrowby.Engine;

/// <summary>
/// Which colliders may touch: both switched on, not one body, not held apart by a joint, on layers that collide and
/// not a pair set to ignore each other. The solver asks it through <see cref="BroadPhase"/>, and trigger detection
/// asks it directly.
/// </summary>
internal sealed class CollisionFilter
{
    private readonly LayerMatrix _layers = new();
    private readonly HashSet<long> _ignoredPairs = [];
    private readonly JointBuilder _joints;

    public CollisionFilter(JointBuilder joints)
    {
        _joints = joints;
        BroadPhase = new PairFilter(this);
    }

    /// <summary>Keeps triggers and filtered pairs out of the solver.</summary>
    public IBroadPhaseFilter BroadPhase { get; }

    /// <summary>Stops or restarts collisions between two layers; true when that changed anything.</summary>
    public bool IgnoreLayers(int layerA, int layerB, bool ignore) => _layers.Set(layerA, layerB, ignore);

    public bool IgnoresLayers(int layerA, int layerB) => _layers.Ignores(layerA, layerB);

    /// <summary>Stops or restarts collisions between two colliders, waking their bodies to notice.</summary>
    public void IgnorePair(Collider a, Collider b, bool ignore)
    {
        var key = LayerMatrix.PairKey(a, b);
        if (ignore)
        {
            _ignoredPairs.Add(key);
        }
        else
        {
            _ignoredPairs.Remove(key);
        }
        a.AttachedRigidbody?.WakeUp();
        b.AttachedRigidbody?.WakeUp();
    }

    public bool IgnoresPair(Collider a, Collider b) => _ignoredPairs.Contains(LayerMatrix.PairKey(a, b));

    /// <summary>Whether two colliders may touch at all: switched on, on colliding layers, not ignored, not one body.</summary>
    public bool CanInteract(Collider a, Collider b)
    {
        if (a == b || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return false;
        }
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        if (bodyA is not null && bodyA == bodyB)
        {
            return false;
        }
        if (bodyA is { DetectCollisions: false } || bodyB is { DetectCollisions: false })
        {
            return false;
        }
        if (_joints.AreJointed(bodyA, bodyB))
        {
            return false;
        }
        if (_layers.Ignores(a.Layer, b.Layer))
        {
            return false;
        }
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(LayerMatrix.PairKey(a, b));
    }

    private sealed class PairFilter(CollisionFilter filter) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = ColliderShapes.OwnerOf(proxyA);
            var b = ColliderShapes.OwnerOf(proxyB);
            if (a is null || b is null)
            {
                return true;
            }
            return !a.IsTrigger && !b.IsTrigger && filter.CanInteract(a, b);
        }
    }
}
