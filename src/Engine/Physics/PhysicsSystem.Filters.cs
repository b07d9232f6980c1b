/*
 * Decides which pairs of colliders may touch, from ignored layers, ignored collider pairs and the
 * state of the colliders and their bodies. CanInteract joins these rules: the trigger pass asks it
 * before its exact overlap test, and PairFilter asks it for the physics library's broad phase. The
 * methods that change a rule also wake bodies, so that resting ones meet the new rule.
 */
using Jitter2.Collision;

namespace Marrowby.Engine;

public sealed partial class PhysicsSystem
{
    private readonly LayerMatrix _layers = new();
    private readonly HashSet<long> _ignoredPairs = [];

    /// <summary>Stops or restarts collisions and triggers between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (_layers.Set(layerA, layerB, ignore))
        {
            WakeAll();
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.Ignores(layerA, layerB);

    /// <summary>Stops or restarts collisions and triggers between two particular colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a is null || b is null)
        {
            return;
        }
        var key = PairKey(a, b);
        if (ignore)
        {
            _ignoredPairs.Add(key);
        }
        else
        {
            _ignoredPairs.Remove(key);
        }
        // Both bodies wake even when the set already held this answer; a collider without a body
        // has nothing to wake.
        a.AttachedRigidbody?.WakeUp();
        b.AttachedRigidbody?.WakeUp();
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether two colliders may touch at all: switched on, on colliding layers, not ignored, not one body.</summary>
    internal bool CanInteract(Collider a, Collider b)
    {
        if (a == b || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return false;
        }
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        // Two colliders without a body both give null, and the null check keeps them from counting
        // as one body.
        if (bodyA is not null && bodyA == bodyB)
        {
            return false;
        }
        // Null does not match this pattern, so a missing body refuses nothing.
        if (bodyA is { DetectCollisions: false } || bodyB is { DetectCollisions: false })
        {
            return false;
        }
        if (AreJointed(bodyA, bodyB))
        {
            return false;
        }
        if (_layers.Ignores(a.Layer, b.Layer))
        {
            return false;
        }
        // While no pair is ignored, building the key and looking it up are skipped.
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey(a, b));
    }

    internal static long PairKey(Collider a, Collider b) => LayerMatrix.PairKey(a, b);

    private void WakeAll()
    {
        foreach (var body in _bodies)
        {
            body.WakeUp();
        }
    }

    /// <summary>Keeps triggers and filtered pairs out of the solver.</summary>
    private sealed class PairFilter(PhysicsSystem system) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = OwnerOf(proxyA);
            var b = OwnerOf(proxyB);
            if (a is null || b is null)
            {
                return true;
            }
            // Triggers are refused whatever CanInteract would say; DetectTriggers finds their
            // overlaps by its own search of the tree.
            return !a.IsTrigger && !b.IsTrigger && system.CanInteract(a, b);
        }
    }
}
