using System.Collections;

namespace Marrowby.Engine;

/// <summary>
/// A piece of behaviour or data on a scene object. Hooks run in this order over a component's life:
/// wake (once, when its object is first active; authored fields are already set), enabled, first frame
/// (before its first frame hook), then each frame fixed step(s), frame and late frame; disabled when it or
/// its object is switched off, and destroyed (once, if it woke). An exception in a hook is logged and the
/// frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    /// <summary>A component with the engine's defaults: enabled, on no object until one takes it.</summary>
    protected Component() => HearsCollisions = this is ICollisionListener;

    /// <summary>
    /// Whether this is an <see cref="ICollisionListener"/>, asked once: the physics system looks through the components of
    /// both sides of every contact and trigger each step, and a test for an interface searches the type's list of them.
    /// </summary>
    internal bool HearsCollisions { get; }

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name: a component has no name of its own.</summary>
    public override string Name
    {
        get => SceneObject?.Name ?? GetType().Name;
        set
        {
            if (SceneObject is not null)
            {
                SceneObject.Name = value;
            }
        }
    }

    /// <summary>The object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Whether the component takes part in the frame. Switching it runs the enabled or disabled hook.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            World.Current.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && EnabledHookRan;

    internal bool Woken { get; set; }

    internal void SetEnabledRaw(bool enabled) => _enabled = enabled;

    internal void RunWake() => OnWake();

    internal void RunEnabled() => OnEnabled();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFixedStep() => OnFixedStep();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunDisabled() => OnDisabled();

    internal void RunDestroyed() => OnDestroyed();

    internal void RunCloned() => OnCloned();


    internal bool EnabledHookRan { get; set; }

    internal bool Started { get; set; }

    /// <summary>Components that hold no switch of their own (transforms) are always enabled.</summary>
    internal virtual bool CanBeDisabled => true;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class
        => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class
        => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class
        => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
        => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
        => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
        => SceneObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
        => SceneObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes across frames until it ends,
    /// is stopped, or this component's object is deactivated or destroyed. Disabling the component alone does not stop it.
    /// Returns null (and logs) when the object is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine, null);

    /// <summary>Starts a routine by the name of a method of this component that returns <see cref="IEnumerator"/>.</summary>
    public Routine? StartRoutine(string methodName, object? argument = null) => World.Current.Routines.StartByName(this, methodName, argument);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            World.Current.Routines.Stop(routine);
        }
    }

    /// <summary>Stops the routines of this component that were started by the given method name.</summary>
    public void StopRoutine(string methodName) => World.Current.Routines.StopByName(this, methodName);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls a parameterless method of this component by name after <paramref name="delaySeconds"/> of game time.</summary>
    public void CallLater(string methodName, float delaySeconds) => World.Current.DelayedCalls.Add(this, methodName, delaySeconds, -1f);

    /// <summary>Calls a method by name after a delay, then every <paramref name="intervalSeconds"/> until cancelled.</summary>
    public void CallRepeating(string methodName, float delaySeconds, float intervalSeconds)
        => World.Current.DelayedCalls.Add(this, methodName, delaySeconds, intervalSeconds);

    /// <summary>Cancels pending calls of one method name, or all of this component's when the name is null.</summary>
    public void CancelCall(string? methodName = null) => World.Current.DelayedCalls.Cancel(this, methodName);

    public bool IsCallPending(string? methodName = null) => World.Current.DelayedCalls.IsPending(this, methodName);

    /// <summary>Once, when the object is first active. Authored fields are already set.</summary>
    protected virtual void OnWake()
    {
    }

    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the component's first frame hook.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Each fixed physics step.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>Each frame.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Each frame after every frame hook and routine.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Each time the component or its object is switched off, and before destruction.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, when destroyed, if it woke.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Called on a fresh copy made by instantiation, after its fields were copied and before it wakes.</summary>
    protected virtual void OnCloned()
    {
    }
}
