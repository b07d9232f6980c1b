using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Marrowby.Engine;

/// <summary>
/// The pairs of colliders that touch, step by step, and the enter, stay and exit calls they make on the listeners of
/// both sides. Solid pairs come from the library's contacts with their contact points; trigger pairs are added by
/// <see cref="TriggerOverlaps"/>. A pair not touched in a step exits.
/// </summary>
internal sealed class ContactEvents(ColliderShapes shapes)
{
    private readonly Dictionary<long, PairState> _pairs = [];
    private readonly List<PairState> _pairList = [];
    private readonly Stack<PairState> _pairPool = new();
    private readonly List<(PairState Pair, EventKind Kind)> _events = [];
    private readonly List<ICollisionListener> _listeners = [];

    private enum EventKind
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Whether the two colliders of this pair key touched in this step already.</summary>
    public bool TouchedIn(long key, int stamp) => _pairs.TryGetValue(key, out var seen) && seen.Stamp == stamp;

    /// <summary>Whether the two colliders of this pair key touched in the last step or in this one.</summary>
    public bool Knows(long key) => _pairs.ContainsKey(key);

    /// <summary>Notes the solid pairs of the library's contacts in this step, with their contact points.</summary>
    public void TakeContacts(JWorld world, int stamp)
    {
        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }
            if (!shapes.TryGetOwner(data.Key.Key1, out var a) || !shapes.TryGetOwner(data.Key.Key2, out var b))
            {
                continue;
            }
            var pair = Pair(a, b, trigger: false, stamp);
            FillCollision(pair, ref data);
        }
    }

    /// <summary>Notes that two colliders touch in this step.</summary>
    public void Touch(Collider a, Collider b, bool trigger, int stamp) => Pair(a, b, trigger, stamp);

    /// <summary>Turns the step's touches into events, in the order the pairs first touched, and forgets pairs that exited.</summary>
    public void Collect(int stamp)
    {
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
            PhysicsSystem.RemoveAtSwap(_pairList, i, static (p, index) => p.Index = index);
        }
        // The pass above runs backwards; report in the order pairs first touched.
        _events.Reverse();
    }

    /// <summary>Calls the collected events on both sides' listeners.</summary>
    public void Dispatch()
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

    private PairState Pair(Collider a, Collider b, bool trigger, int stamp)
    {
        var key = LayerMatrix.PairKey(a, b);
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
        var swapped = !shapes.TryGetOwner(data.Key.Key1, out var first) || first != a;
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
