/*
 * Decides which flat colliders may meet and turns touching pairs into enter, stay and exit calls.
 * In the first solver pass of a step Record stamps each touching pair with _stepCount; DetectExits
 * then compares stamps and queues one event for each known pair, and DispatchEvents tells both
 * sides. They must run in that order after _stepCount is raised, since a pair with an older stamp
 * counts as parted.
 */
namespace Marrowby.Engine;

public sealed partial class Physics2DSystem
{
    private readonly LayerMatrix _layers = new();
    private readonly HashSet<long> _ignoredPairs = [];
    /// <summary>
    /// Known touching pairs by key; _pairList holds the same pairs in the order they began, which
    /// sets the order of events. Both must be changed together.
    /// </summary>
    private readonly Dictionary<long, Pair> _pairs = [];
    private readonly List<Pair> _pairList = [];
    private readonly List<(Pair Pair, bool Enter, bool Exit)> _events = [];
    private readonly List<ICollisionListener2D> _listeners = [];

    /// <summary>Stops or restarts flat contacts and triggers between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layers.Set(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.Ignores(layerA, layerB);

    /// <summary>Stops or restarts flat contacts and triggers between two particular colliders.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        if (a is null || b is null)
        {
            return;
        }
        if (ignore)
        {
            _ignoredPairs.Add(PairKey(a, b));
        }
        else
        {
            _ignoredPairs.Remove(PairKey(a, b));
        }
    }

    public bool GetIgnoreCollision(Collider2D a, Collider2D b) => _ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether two flat colliders may meet: switched on, one moving, not one body, layers and pair not ignored.</summary>
    private bool MayMeet(Collider2D a, Collider2D b, Rigidbody2D? bodyA, Rigidbody2D? bodyB)
    {
        if (bodyA is not null && bodyA == bodyB)
        {
            return false;
        }
        // A kinematic body counts as moving, so it can meet static shapes; a collider with no body
        // counts as static.
        var moves = bodyA is { BodyType: not RigidbodyType2D.Static } || bodyB is { BodyType: not RigidbodyType2D.Static };
        if (!moves || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return false;
        }
        if (_layers.Ignores(a.Layer, b.Layer))
        {
            return false;
        }
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>Notes a touching pair for this step; solid contacts count only when a dynamic body takes part.</summary>
    private void Record(Collider2D a, Collider2D b, Rigidbody2D? bodyA, Rigidbody2D? bodyB, bool trigger, Vector2 normal, float depth, Vector2 point)
    {
        // Two kinematic bodies, or a kinematic and a static one, are therefore noted only as a
        // trigger overlap.
        if (!trigger && bodyA is not { BodyType: RigidbodyType2D.Dynamic } && bodyB is not { BodyType: RigidbodyType2D.Dynamic })
        {
            return;
        }
        var key = PairKey(a, b);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = new Pair { Key = key, A = a, B = b, IsTrigger = trigger, IsNew = true };
            _pairs.Add(key, pair);
            _pairList.Add(pair);
        }
        pair.Stamp = _stepCount;
        // A's velocity as seen from B: with A at (2, 0) and B at rest, A hears (2, 0) and B hears
        // (-2, 0). Solve calls Separate after this, so the pair's own stop is not yet in it.
        var relative = (bodyA?.Velocity ?? Vector2.Zero) - (bodyB?.Velocity ?? Vector2.Zero);
        // Each side's normal points away from the other collider.
        var forA = new[] { new ContactPoint2D(point, -normal, -depth) };
        var forB = new[] { new ContactPoint2D(point, normal, -depth) };
        pair.ForA = new Collision2D(b, a, relative, forA);
        pair.ForB = new Collision2D(a, b, -relative, forB);
    }

    private void DetectExits()
    {
        _events.Clear();
        for (var i = 0; i < _pairList.Count; i++)
        {
            var pair = _pairList[i];
            var touching = pair.Stamp == _stepCount && pair.A.IsActiveAndEnabled && pair.B.IsActiveAndEnabled;
            // A pair first noted in step 7 is queued as enter; noted again in step 8 it is
            // neither, which means stay; missed in step 9, its stamp is still 8 and it is queued
            // as exit.
            _events.Add((pair, pair.IsNew && touching, !touching));
            pair.IsNew = false;
        }
        // Runs backwards so that RemoveAt does not shift entries still to be checked. The queued
        // exit event keeps its own reference to the pair.
        for (var i = _pairList.Count - 1; i >= 0; i--)
        {
            if (_pairList[i].Stamp != _stepCount)
            {
                _pairs.Remove(_pairList[i].Key);
                _pairList.RemoveAt(i);
            }
        }
    }

    private void DispatchEvents()
    {
        foreach (var (pair, enter, exit) in _events)
        {
            if (pair.IsTrigger)
            {
                Tell(pair.A, l => Trigger(l, pair.B, enter, exit));
                Tell(pair.B, l => Trigger(l, pair.A, enter, exit));
                continue;
            }
            // An exit carries an empty contact list and the velocity of the last recorded touch.
            // Record fills ForA and ForB whenever it makes a pair, so neither is null here.
            var forA = exit ? new Collision2D(pair.B, pair.A, pair.ForA!.RelativeVelocity, []) : pair.ForA!;
            var forB = exit ? new Collision2D(pair.A, pair.B, pair.ForB!.RelativeVelocity, []) : pair.ForB!;
            Tell(pair.A, l => Contact(l, forA, enter, exit));
            Tell(pair.B, l => Contact(l, forB, enter, exit));
        }
        _events.Clear();
    }

    private static void Trigger(ICollisionListener2D listener, Collider2D other, bool enter, bool exit)
    {
        if (exit)
        {
            listener.OnTriggerExit2D(other);
        }
        else if (enter)
        {
            listener.OnTriggerEnter2D(other);
        }
        else
        {
            listener.OnTriggerStay2D(other);
        }
    }

    private static void Contact(ICollisionListener2D listener, Collision2D collision, bool enter, bool exit)
    {
        if (exit)
        {
            listener.OnCollisionExit2D(collision);
        }
        else if (enter)
        {
            listener.OnCollisionEnter2D(collision);
        }
        else
        {
            listener.OnCollisionStay2D(collision);
        }
    }

    /// <summary>Calls every listener on the collider's object and on its body's; a throwing one is logged and the rest still hear.</summary>
    private void Tell(Collider2D collider, Action<ICollisionListener2D> call)
    {
        _listeners.Clear();
        // Only the object has to be active, so a collider that was merely disabled still hears its
        // exit.
        if (collider.IsDestroyed || !collider.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        AddListeners(collider.SceneObject);
        // A body on the collider's own object is left out so that its listeners are not called
        // twice.
        if (collider.AttachedRigidbody?.SceneObject is { } bodyObject && bodyObject != collider.SceneObject)
        {
            AddListeners(bodyObject);
        }
        // Listeners are gathered before the first call, so one of them may add or remove
        // components without upsetting the loop.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                call(listener);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener);
            }
        }
    }

    private void AddListeners(SceneObject sceneObject)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is ICollisionListener2D listener && component.IsActiveAndEnabled)
            {
                _listeners.Add(listener);
            }
        }
    }

    private static long PairKey(Collider2D a, Collider2D b) => LayerMatrix.PairKey(a, b);

    private sealed class Pair
    {
        public long Key;
        public Collider2D A = null!;
        public Collider2D B = null!;
        public int Stamp;
        public bool IsTrigger;
        public bool IsNew;
        public Collision2D? ForA;
        public Collision2D? ForB;
    }
}
