namespace Marrowby.Engine;

/// <summary>
/// One world's pools of copies, one pool per template. A despawned copy is switched off where it is and
/// handed out again by a later spawn; copies destroyed meanwhile (with their scene, say) are dropped.
/// Delayed despawns run in game time and never reach a copy that was spawned again since.
/// </summary>
public sealed class PoolSystem : WorldSystem
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<(SceneObject Instance, int Generation, double Due)> _delayed = [];

    /// <summary>Makes copies of <paramref name="template"/> until the pool holds <paramref name="count"/> free ones.</summary>
    public void Prewarm(SceneObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        var free = FreeOf(template);
        Prune(free);
        while (free.Count < count)
        {
            var instance = MakeInactive(template);
            _entries[instance] = new Entry(template) { Spawned = false };
            free.Push(instance);
        }
    }

    /// <summary>A copy of <paramref name="template"/>, reused when one is free, placed and switched on.</summary>
    public SceneObject Spawn(SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new ArgumentException($"Cannot spawn {template.Name}: it has been destroyed.", nameof(template));
        }
        var free = FreeOf(template);
        Prune(free);
        SceneObject instance;
        Entry entry;
        if (free.Count > 0)
        {
            instance = free.Pop();
            entry = _entries[instance];
            var transform = instance.Transform;
            if (parent != transform.Parent)
            {
                transform.SetParent(parent, keepWorldPose: false);
            }
            transform.LocalPosition = template.Transform.LocalPosition;
            transform.LocalRotation = template.Transform.LocalRotation;
            transform.LocalScale = template.Transform.LocalScale;
            SetPose(transform, position, rotation);
            entry.Spawned = true;
            entry.Generation++;
            instance.SetActive(true);
        }
        else
        {
            instance = position is { } p
                ? EngineObject.Instantiate(template, p, rotation ?? template.Transform.Rotation, parent)
                : EngineObject.Instantiate(template, parent);
            if (rotation is { } r && position is null)
            {
                instance.Transform.Rotation = r;
            }
            entry = new Entry(template) { Spawned = true };
            _entries[instance] = entry;
        }
        return instance;
    }

    /// <summary>Switches a spawned copy off for reuse, now or after <paramref name="delaySeconds"/> of game time.</summary>
    public void Despawn(SceneObject instance, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!_entries.TryGetValue(instance, out var entry) || !entry.Spawned || instance.IsDestroyed)
        {
            Log.Warning($"{instance.Name} was despawned but is not a spawned copy (never spawned, despawned already, or destroyed).", instance);
            return;
        }
        if (delaySeconds > 0f)
        {
            _delayed.Add((instance, entry.Generation, World.Time.TimeDouble + delaySeconds));
            return;
        }
        entry.Spawned = false;
        instance.SetActive(false);
        FreeOf(entry.Template).Push(instance);
    }

    public bool IsSpawned(SceneObject instance) => _entries.TryGetValue(instance, out var entry) && entry.Spawned && !instance.IsDestroyed;

    /// <summary>Despawns every spawned copy, or every copy of one template.</summary>
    public int DespawnAll(SceneObject? template = null)
    {
        var spawned = _entries.Where(p => p.Value.Spawned && !p.Key.IsDestroyed && (template is null || p.Value.Template == template)).Select(p => p.Key).ToArray();
        foreach (var instance in spawned)
        {
            Despawn(instance, 0f);
        }
        return spawned.Length;
    }

    /// <summary>Spawned copies of a template that still exist.</summary>
    public int SpawnedCount(SceneObject template) => _entries.Count(p => p.Value.Template == template && p.Value.Spawned && !p.Key.IsDestroyed);

    /// <summary>Free copies of a template ready for reuse.</summary>
    public int FreeCount(SceneObject template)
    {
        var free = FreeOf(template);
        Prune(free);
        return free.Count;
    }

    protected internal override void Frame()
    {
        if (_delayed.Count == 0)
        {
            return;
        }
        var now = World.Time.TimeDouble;
        for (var i = 0; i < _delayed.Count; i++)
        {
            var (instance, generation, due) = _delayed[i];
            if (due > now)
            {
                continue;
            }
            _delayed.RemoveAt(i--);
            if (_entries.TryGetValue(instance, out var entry) && entry.Generation == generation && entry.Spawned && !instance.IsDestroyed)
            {
                Despawn(instance, 0f);
            }
        }
    }

    protected internal override void EndOfFrame()
    {
        if (_entries.Count > 0 && World.Time.FrameCount % 60 == 0)
        {
            // Forget copies destroyed with their scenes, so the book-keeping does not grow.
            foreach (var dead in _entries.Keys.Where(static o => o.IsDestroyed).ToArray())
            {
                _entries.Remove(dead);
            }
        }
    }

    private Stack<SceneObject> FreeOf(SceneObject template)
    {
        if (!_free.TryGetValue(template, out var free))
        {
            free = new Stack<SceneObject>();
            _free[template] = free;
        }
        return free;
    }

    private void Prune(Stack<SceneObject> free)
    {
        if (free.All(static o => !o.IsDestroyed))
        {
            return;
        }
        var alive = free.Where(static o => !o.IsDestroyed).Reverse().ToArray();
        foreach (var dead in free.Where(static o => o.IsDestroyed))
        {
            _entries.Remove(dead);
        }
        free.Clear();
        foreach (var o in alive)
        {
            free.Push(o);
        }
    }

    /// <summary>A switched-off copy; an inert template is switched off for the copy so that it never wakes early.</summary>
    private static SceneObject MakeInactive(SceneObject template)
    {
        if (template.IsTemplate && template.ActiveSelf)
        {
            template.SetActive(false);
            try
            {
                return EngineObject.Instantiate(template);
            }
            finally
            {
                template.SetActive(true);
            }
        }
        var instance = EngineObject.Instantiate(template);
        instance.SetActive(false);
        return instance;
    }

    private static void SetPose(Transform transform, Vector3? position, Quaternion? rotation)
    {
        if (position is { } p)
        {
            transform.Position = p;
        }
        if (rotation is { } r)
        {
            transform.Rotation = r;
        }
    }

    private sealed class Entry(SceneObject template)
    {
        public SceneObject Template { get; } = template;

        public bool Spawned { get; set; }

        public int Generation { get; set; }
    }
}
