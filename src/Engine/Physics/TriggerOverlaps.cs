using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JBoundingBox = Jitter2.LinearMath.JBoundingBox;
using JWorld = Jitter2.World;

namespace Marrowby.Engine;

/// <summary>
/// Finds, after each step, the colliders that trigger volumes overlap, and notes them as touching pairs with
/// <see cref="ContactEvents"/>. The solver never sees triggers, so this searches the library's tree itself, and
/// skips what cannot have changed: still volumes with no moving collider near, searches that would find the same
/// shapes as last step, and overlap tests of two shapes that have not moved since.
/// </summary>
internal sealed class TriggerOverlaps(JWorld world, List<Collider> colliders, CollisionFilter filter, ContactEvents contacts)
{
    /// <summary>Steps between two sweeps of remembered overlap tests; a pair not tested since the last sweep is forgotten.</summary>
    private const int MemoSweepSteps = 64;

    private readonly TreeChanges _treeChanges = new();
    private readonly List<JBoundingBox> _moverBoxes = [];
    private readonly Dictionary<(ulong, ulong), OverlapMemo> _overlapMemos = [];

    /// <summary>Notes every pair of a trigger volume and a collider it overlaps in this step.</summary>
    public void Detect(int stamp)
    {
        var tree = world.DynamicTree;
        _treeChanges.Look(tree);
        var movers = GatherMovers();
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || trigger.Shape is null || trigger.Body is null || !trigger.IsActiveAndEnabled)
            {
                continue;
            }
            var triggerMoves = trigger.AttachedRigidbody is not null || trigger.HasMoved;
            trigger.Shape.CalculateBoundingBox(trigger.Body.Orientation, trigger.Body.Position, out var box);
            // A still volume only ever pairs with a moving collider, and the few of those are checked first by their
            // boxes: most volumes of a level have none near, and skip the search of the whole tree.
            if (!triggerMoves && movers && !AnyMoverIn(in box))
            {
                continue;
            }
            // A volume that searched the tree last step with the same box, where nothing in the tree near it changed
            // since, finds the same shapes: their boxes decide the search. Only the order could differ, and it matters
            // only for pairs made new in this pass; with two or more of those the tree is searched after all.
            var hits = trigger.TreeHits ??= new TreeHits();
            var known = hits.Step == stamp - 1 && ReferenceEquals(hits.Shape, trigger.Shape) && TreeChanges.Same(hits.Box, box) && !_treeChanges.Meets(in box);
            hits.Step = stamp;
            if (known && TouchAll(trigger, hits.Proxies, triggerMoves, stamp, knownOrder: false))
            {
                continue;
            }
            hits.Proxies.Clear();
            tree.Query(hits.Proxies, in box);
            hits.Box = box;
            hits.Shape = trigger.Shape;
            TouchAll(trigger, hits.Proxies, triggerMoves, stamp, knownOrder: true);
        }
        if (stamp % MemoSweepSteps == 0)
        {
            ForgetOldOverlaps(stamp);
        }
    }

    /// <summary>
    /// Pairs a volume with each shape among <paramref name="candidates"/> that it may touch and does overlap. Without
    /// <paramref name="knownOrder"/> the candidates may stand in another order than the tree's: pairs that exist are
    /// stamped, one new pair is made at the end, and at a second new one it stops and returns false, having made none.
    /// </summary>
    private bool TouchAll(Collider trigger, List<IDynamicTreeProxy> candidates, bool triggerMoves, int stamp, bool knownOrder)
    {
        Collider? fresh = null;
        foreach (var proxy in candidates)
        {
            var other = ColliderShapes.OwnerOf(proxy);
            if (other is null || other == trigger || proxy is not RigidBodyShape otherShape || other.Body is null)
            {
                continue;
            }
            // Two volumes that never move cannot start or stop touching.
            if (!triggerMoves && other.AttachedRigidbody is null && !other.HasMoved)
            {
                continue;
            }
            if (!filter.CanInteract(trigger, other))
            {
                continue;
            }
            if (other.IsTrigger && contacts.TouchedIn(LayerMatrix.PairKey(trigger, other), stamp))
            {
                continue;
            }
            if (!OverlapsRemembered(trigger.Shape!, trigger.Body!, otherShape, other.Body, stamp))
            {
                continue;
            }
            if (!knownOrder && !contacts.Knows(LayerMatrix.PairKey(trigger, other)))
            {
                if (fresh is not null)
                {
                    return false;
                }
                fresh = other;
                continue;
            }
            contacts.Touch(trigger, other, trigger: true, stamp);
        }
        if (fresh is not null)
        {
            contacts.Touch(trigger, fresh, trigger: true, stamp);
        }
        return true;
    }

    /// <summary>
    /// Whether two placed shapes overlap, remembered from the last test of the same two shapes when neither body
    /// has moved or turned since: resting volumes (a room's loose toys) would otherwise run the same exact test
    /// every step. Shapes are never changed in place (a changed collider gets a new shape), so the poses are all
    /// that can change the answer.
    /// </summary>
    private bool OverlapsRemembered(RigidBodyShape shapeA, JBody bodyA, RigidBodyShape shapeB, JBody bodyB, int stamp)
    {
        ref var memo = ref CollectionsMarshal.GetValueRefOrAddDefault(_overlapMemos, (shapeA.ShapeId, shapeB.ShapeId), out var known);
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        if (known && Same(memo.PositionA, positionA) && Same(memo.PositionB, positionB) && Same(memo.OrientationA, orientationA) && Same(memo.OrientationB, orientationB))
        {
            memo.Step = stamp;
            return memo.Overlap;
        }
        memo = new OverlapMemo
        {
            PositionA = positionA,
            PositionB = positionB,
            OrientationA = orientationA,
            OrientationB = orientationB,
            Overlap = NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB),
            Step = stamp,
        };
        return memo.Overlap;
    }

    private static bool Same(in JVector a, in JVector b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    private static bool Same(in JQuaternion a, in JQuaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    /// <summary>Drops what was remembered of pairs that were not tested in the last sweep's steps.</summary>
    private void ForgetOldOverlaps(int stamp)
    {
        foreach (var (key, memo) in _overlapMemos)
        {
            if (memo.Step < stamp - MemoSweepSteps)
            {
                _overlapMemos.Remove(key);
            }
        }
    }

    /// <summary>
    /// Lists the boxes of the colliders that can pair with a still volume: those on a body, and still ones that were
    /// moved. False when one of them has no single shape to box (a moved mesh), so every volume searches the tree.
    /// </summary>
    private bool GatherMovers()
    {
        _moverBoxes.Clear();
        foreach (var collider in colliders)
        {
            if (collider.AttachedRigidbody is null && !collider.HasMoved)
            {
                continue;
            }
            if (collider is MeshCollider)
            {
                return false;
            }
            if (collider.Shape is null || collider.Body is null || !collider.IsActiveAndEnabled)
            {
                continue;
            }
            collider.Shape.CalculateBoundingBox(collider.Body.Orientation, collider.Body.Position, out var box);
            _moverBoxes.Add(box);
        }
        return true;
    }

    /// <summary>Whether any gathered mover's box meets <paramref name="box"/>; shapes whose boxes are apart cannot overlap.</summary>
    private bool AnyMoverIn(in JBoundingBox box)
    {
        foreach (var mover in _moverBoxes)
        {
            if (!JBoundingBox.Disjoint(mover, box))
            {
                return true;
            }
        }
        return false;
    }

    private struct OverlapMemo
    {
        public JVector PositionA;
        public JVector PositionB;
        public JQuaternion OrientationA;
        public JQuaternion OrientationB;
        public bool Overlap;
        public int Step;
    }

    /// <summary>What a trigger volume's last search of the tree found, with the box and shape it searched with.</summary>
    internal sealed class TreeHits
    {
        public readonly List<IDynamicTreeProxy> Proxies = [];
        public JBoundingBox Box;
        public RigidBodyShape? Shape;
        public int Step = int.MinValue;
    }
}
