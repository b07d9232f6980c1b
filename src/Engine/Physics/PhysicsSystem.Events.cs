using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JBoundingBox = Jitter2.LinearMath.JBoundingBox;

namespace Marrowby.Engine;

public sealed partial class PhysicsSystem
{
    private readonly Dictionary<ulong, Collider> _byShapeId = [];
    private readonly Dictionary<long, PairState> _pairs = [];
    private readonly List<PairState> _pairList = [];
    private readonly Stack<PairState> _pairPool = new();
    private readonly List<(PairState Pair, EventKind Kind)> _events = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly TreeChanges _treeChanges = new();
    private readonly List<JBoundingBox> _moverBoxes = [];
    private readonly Dictionary<(ulong, ulong), OverlapMemo> _overlapMemos = [];

    /// <summary>Steps between two sweeps of remembered overlap tests; a pair not tested since the last sweep is forgotten.</summary>
    private const int MemoSweepSteps = 64;
    private readonly List<ICollisionListener> _listeners = [];

    private enum EventKind
    {
        Enter,
        Stay,
        Exit,
    }

    private void DetectEvents()
    {
        var stamp = _stepCount;
        var contacts = _world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }
            if (!_byShapeId.TryGetValue(data.Key.Key1, out var a) || !_byShapeId.TryGetValue(data.Key.Key2, out var b))
            {
                continue;
            }
            var pair = Touch(a, b, trigger: false, stamp);
            FillCollision(pair, ref data);
        }
        DetectTriggers(stamp);
        _events.Clear();
        for (var i = _pairList.Count - 1; i >= 0; i--)
        {
            var pair = _pairList[i];
            if (pair.Stamp == stamp)
            {
                _events.Add((pair, pair.IsNew ? EventKind.Enter : EventKind.Stay));
                pair.IsNew = false;
                continue;
            }
            _events.Add((pair, EventKind.Exit));
            _pairs.Remove(pair.Key);
            RemoveAtSwap(_pairList, i, static (p, index) => p.Index = index);
        }
        // The pass above runs backwards; report in the order pairs first touched.
        _events.Reverse();
    }

    private void DetectTriggers(int stamp)
    {
        var tree = _world.DynamicTree;
        _treeChanges.Look(tree);
        var movers = GatherMovers();
        foreach (var trigger in _colliders)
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
            var other = OwnerOf(proxy);
            if (other is null || other == trigger || proxy is not RigidBodyShape otherShape || other.Body is null)
            {
                continue;
            }
            // Two volumes that never move cannot start or stop touching.
            if (!triggerMoves && other.AttachedRigidbody is null && !other.HasMoved)
            {
                continue;
            }
            if (!CanInteract(trigger, other))
            {
                continue;
            }
            if (other.IsTrigger && _pairs.TryGetValue(PairKey(trigger, other), out var seen) && seen.Stamp == stamp)
            {
                continue;
            }
            if (!OverlapsRemembered(trigger.Shape!, trigger.Body!, otherShape, other.Body, stamp))
            {
                continue;
            }
            if (!knownOrder && !_pairs.ContainsKey(PairKey(trigger, other)))
            {
                if (fresh is not null)
                {
                    return false;
                }
                fresh = other;
                continue;
            }
            Touch(trigger, other, trigger: true, stamp);
        }
        if (fresh is not null)
        {
            Touch(trigger, fresh, trigger: true, stamp);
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

    private struct OverlapMemo
    {
        public JVector PositionA;
        public JVector PositionB;
        public JQuaternion OrientationA;
        public JQuaternion OrientationB;
        public bool Overlap;
        public int Step;
    }

    /// <summary>
    /// Lists the boxes of the colliders that can pair with a still volume: those on a body, and still ones that were
    /// moved. False when one of them has no single shape to box (a moved mesh), so every volume searches the tree.
    /// </summary>
    private bool GatherMovers()
    {
        _moverBoxes.Clear();
        foreach (var collider in _colliders)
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

    private PairState Touch(Collider a, Collider b, bool trigger, int stamp)
    {
        var key = PairKey(a, b);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _pairPool.Count > 0 ? _pairPool.Pop() : new PairState();
            pair.Key = key;
            pair.A = a;
            pair.B = b;
            pair.IsTrigger = trigger;
            pair.IsNew = true;
            pair.Index = _pairList.Count;
            _pairs.Add(key, pair);
            _pairList.Add(pair);
        }
        pair.Stamp = stamp;
        return pair;
    }

    private void FillCollision(PairState pair, ref ContactData data)
    {
        var a = pair.A;
        var b = pair.B;
        var bodyA = a.Body!;
        var bodyB = b.Body!;
        // The library's key order decides which side the normal pushes; keep the pair's own order.
        var swapped = !_byShapeId.TryGetValue(data.Key.Key1, out var first) || first != a;
        var origin = swapped ? bodyB.Position : bodyA.Position;
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0)
            {
                continue;
            }
            var contact = i switch
            {
                0 => data.Contact0,
                1 => data.Contact1,
                2 => data.Contact2,
                _ => data.Contact3,
            };
            var point = (origin + contact.RelativePosition1).ToEngine();
            // The normal pushes the second shape of the key along it.
            var normal = contact.Normal.ToEngine();
            var normalForB = swapped ? -normal : normal;
            pair.ForA.SetContact(count, new ContactPoint { Point = point, Normal = -normalForB, ThisCollider = a, OtherCollider = b });
            pair.ForB.SetContact(count, new ContactPoint { Point = point, Normal = normalForB, ThisCollider = b, OtherCollider = a });
            count++;
        }
        var relative = (bodyA.Velocity - bodyB.Velocity).ToEngine();
        pair.ForA.ContactCount = count;
        pair.ForB.ContactCount = count;
        pair.ForA.RelativeVelocity = relative;
        pair.ForB.RelativeVelocity = -relative;
    }

    private void DispatchEvents()
    {
        foreach (var (pair, kind) in _events)
        {
            if (pair.IsTrigger)
            {
                SendTrigger(pair.A, pair.B, kind);
                SendTrigger(pair.B, pair.A, kind);
            }
            else
            {
                pair.ForA.ThisCollider = pair.A;
                pair.ForA.Collider = pair.B;
                pair.ForB.ThisCollider = pair.B;
                pair.ForB.Collider = pair.A;
                if (kind == EventKind.Exit)
                {
                    pair.ForA.ContactCount = 0;
                    pair.ForB.ContactCount = 0;
                }
                SendCollision(pair.A, pair.ForA, kind);
                SendCollision(pair.B, pair.ForB, kind);
            }
            if (kind == EventKind.Exit)
            {
                pair.A = null!;
                pair.B = null!;
                pair.ForA.Release();
                pair.ForB.Release();
                _pairPool.Push(pair);
            }
        }
        _events.Clear();
    }

    private void SendTrigger(Collider self, Collider other, EventKind kind)
        => Send(self, other, kind, static (l, o) => l.OnTriggerEnter(o), static (l, o) => l.OnTriggerStay(o), static (l, o) => l.OnTriggerExit(o));

    private void SendCollision(Collider self, Collision collision, EventKind kind)
        => Send(self, collision, kind, static (l, c) => l.OnCollisionEnter(c), static (l, c) => l.OnCollisionStay(c), static (l, c) => l.OnCollisionExit(c));

    /// <summary>Calls one of three listener methods on every listener of a collider; a throwing listener is logged and the rest still hear.</summary>
    private void Send<T>(Collider self, T argument, EventKind kind, Action<ICollisionListener, T> enter, Action<ICollisionListener, T> stay, Action<ICollisionListener, T> exit)
    {
        GatherListeners(self);
        var call = kind switch
        {
            EventKind.Enter => enter,
            EventKind.Stay => stay,
            _ => exit,
        };
        foreach (var listener in _listeners)
        {
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener);
            }
        }
    }

    private void GatherListeners(Collider collider)
    {
        _listeners.Clear();
        if (collider.IsDestroyed || !collider.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        AddListeners(collider.SceneObject);
        var bodyObject = collider.AttachedRigidbody?.SceneObject;
        if (bodyObject is not null && bodyObject != collider.SceneObject)
        {
            AddListeners(bodyObject);
        }
    }

    private void AddListeners(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.HearsCollisions && component.IsActiveAndEnabled)
            {
                _listeners.Add((ICollisionListener)component);
            }
        }
    }

    /// <summary>What a trigger volume's last search of the tree found, with the box and shape it searched with.</summary>
    internal sealed class TreeHits
    {
        public readonly List<IDynamicTreeProxy> Proxies = [];
        public JBoundingBox Box;
        public RigidBodyShape? Shape;
        public int Step = int.MinValue;
    }

    private sealed class PairState
    {
        public long Key;
        public Collider A = null!;
        public Collider B = null!;
        public int Stamp;
        public int Index;
        public bool IsTrigger;
        public bool IsNew;
        public readonly Collision ForA = new();
        public readonly Collision ForB = new();
    }
}
