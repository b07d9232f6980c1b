namespace Marrowby.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active switch, a transform and components.
/// Made with <c>new SceneObject(name)</c> it lands in the scene being built, or else in the active scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;
    private string _tag = Tags.Untagged;

    /// <summary>Makes an active object with a plain transform in the current target scene of the current world.</summary>
    public SceneObject(string name = "Object")
        : this(name, World.Current.SceneState.TargetScene)
    {
    }

    /// <summary>Makes an object with the given components added in order (before anything wakes, when in a scene being built).</summary>
    public SceneObject(string name, params Type[] components)
        : this(name)
    {
        foreach (var type in components)
        {
            AddComponent(type);
        }
    }

    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        var transform = new Transform { SceneObject = this };
        Transform = transform;
        _components.Add(transform);
        AttachToSceneRoots(scene);
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>Makes an inert template: it sits in no scene, never wakes, and is copied with <see cref="EngineObject.Instantiate{T}(T, Transform?)"/>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, World.Current.SceneState.Templates);

    public Transform Transform { get; private set; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene Scene { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and in a running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True for templates and copies kept under them.</summary>
    public bool IsTemplate => Scene.Kind == SceneKind.Templates;

    /// <summary>One of 32 layers, used by physics masks and cameras.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31)
            {
                Log.Error($"Layer {value} of {Name} is out of range; layers run from 0 to 31.", this);
                return;
            }
            _layer = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Tags.Untagged : value;
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>Switches the object on or off. Switching on wakes components that never woke, then runs enabled hooks.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        World.Current.Lifecycle.RefreshActive(this);
    }

    /// <summary>Adds a component; on an active object in a running scene it wakes and is enabled at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
        => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        }
        if (typeof(Transform).IsAssignableFrom(type))
        {
            return ReplaceTransform(type, runHooks: true);
        }
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        World.Current.Lifecycle.OnComponentAdded(component);
    }

    internal void RemoveComponentRaw(Component component) => _components.Remove(component);

    internal void AddComponentRaw(Component component) => _components.Add(component);

    internal void SetActiveSelfRaw(bool active) => _activeSelf = active;

    /// <summary>Swaps in a transform subtype without running hooks, for copies under construction.</summary>
    internal void AddComponentSuspended(Type transformType) => ReplaceTransform(transformType, runHooks: false);

    private Transform ReplaceTransform(Type type, bool runHooks)
    {
        if (Transform.GetType() == type)
        {
            return Transform;
        }
        var old = Transform;
        var replacement = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        replacement.SceneObject = this;
        replacement.CopyLocalFrom(old);
        replacement.SetParentRaw(old.Parent);
        if (old.Parent is not null)
        {
            var siblings = (List<Transform>)old.Parent.Children;
            siblings[siblings.IndexOf(old)] = replacement;
        }
        foreach (var child in old.Children)
        {
            child.SetParentRaw(replacement);
            replacement.InsertChildRaw(child);
        }
        _components[0] = replacement;
        Transform = replacement;
        old.IsDestroyed = true;
        if (runHooks)
        {
            World.Current.Lifecycle.OnComponentAdded(replacement);
        }
        return replacement;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
            {
                return component;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        CollectOwn(result);
        return [.. result];
    }

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return [.. result];
    }

    /// <summary>Fills a caller's list instead of making an array; the list is cleared first.</summary>
    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false)
        where T : class
    {
        result.Clear();
        CollectInChildren(result, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.SceneObject.ActiveInHierarchy)
            {
                t.SceneObject.CollectOwn(result);
            }
        }
        return [.. result];
    }

    /// <summary>Every object of this hierarchy, this one first, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var o in child.SceneObject.SelfAndDescendants())
            {
                yield return o;
            }
        }
    }

    /// <summary>The first active object with this name in any loaded scene, or null.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var o in World.Current.SceneState.AllLiveObjects())
        {
            if (o.ActiveInHierarchy && o.Name == name)
            {
                return o;
            }
        }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in World.Current.SceneState.AllLiveObjects())
        {
            if (o.ActiveInHierarchy && o.CompareTag(tag))
            {
                return o;
            }
        }
        return null;
    }

    public static SceneObject[] FindAllWithTag(string tag)
        => [.. World.Current.SceneState.AllLiveObjects().Where(o => o.ActiveInHierarchy && o.CompareTag(tag))];

    /// <summary>The first component of a type in the loaded scenes, in hierarchy order (kept objects last).</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var o in World.Current.SceneState.AllLiveObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of a type in the loaded scenes, in hierarchy order (kept objects last).</summary>
    public static T[] FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        foreach (var o in World.Current.SceneState.AllLiveObjects())
        {
            if (includeInactive || o.ActiveInHierarchy)
            {
                o.CollectOwn(result);
            }
        }
        return [.. result];
    }

    internal void CollectOwn<T>(List<T> result)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        CollectOwn(result);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(result, includeInactive);
        }
    }

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    internal bool ComputeActiveInHierarchy()
        => _activeSelf && Scene.IsRunning && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);

    internal void AttachToSceneRoots(Scene scene)
    {
        Scene = scene;
        scene.AddRoot(this);
        foreach (var o in SelfAndDescendants())
        {
            o.Scene = scene;
        }
    }

    internal void DetachFromSceneRoots() => Scene.RemoveRoot(this);

    internal void SetSceneRecursive(Scene scene)
    {
        foreach (var o in SelfAndDescendants())
        {
            o.Scene = scene;
        }
    }

    internal int RootIndex() => Scene.RootIndexOf(this);

    internal void SetRootIndex(int index) => Scene.MoveRoot(this, index);

    internal void OnHierarchyOrderChanged()
    {
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        if (World.CurrentOrNull is { } world && wasActive != ComputeActiveInHierarchy())
        {
            world.Lifecycle.RefreshActive(this);
        }
    }
}
