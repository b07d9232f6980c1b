/*
 * Moves components through their states, which are held in three flags on the component: Woken,
 * EnabledHookRan and Started. Additions, switches, activation and scene starts lead to Wake,
 * Enable and Disable, and these last two keep the three hook lists and the first-frame queue in
 * step with the flags. The passes over those lists then reach only enabled components whose type
 * overrides the hook. Destruction is queued by ScheduleDestroy and carried out by ProcessDestroys.
 * Hooks may call back into this class at any point, so flags are set before hooks run, and lists
 * are copied before being walked.
 */
namespace Marrowby.Engine;

/// <summary>
/// Runs the components' hooks for one world: wake and enable as objects come alive, the per-frame
/// passes, and destruction at the end of the frame. Every hook call is guarded: an exception is logged
/// against its component and the rest of the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly HookList _fixed = new();
    private readonly HookList _frame = new();
    private readonly HookList _late = new();
    /// <summary>
    /// Enabled components still waiting for their first frame hook. One may be queued twice, or be
    /// disabled while it waits; RunFirstFrames sorts that out.
    /// </summary>
    private readonly List<Component> _pendingFirstFrame = [];
    private readonly List<EngineObject> _pendingDestroy = [];
    /// <summary>
    /// Emptied lists kept for reuse by RefreshActive. They form a stack because calls can nest,
    /// each needing lists of its own.
    /// </summary>
    private readonly Stack<List<SceneObject>> _spareObjects = new();
    private readonly Stack<List<Component>> _spareComponents = new();
    private readonly List<(EngineObject Target, double Due)> _delayedDestroy = [];

    public Lifecycle(World world) => _world = world;

    public void OnComponentAdded(Component component)
    {
        var o = component.SceneObject;
        // On an inactive object or in a suspended scene nothing runs yet; RefreshActive,
        // StartScene or StartHierarchy wakes the component later.
        if (o.ActiveInHierarchy && !o.Scene.IsSuspended)
        {
            Wake(component);
            if (component.Enabled)
            {
                Enable(component);
            }
        }
    }

    public void OnComponentEnabledChanged(Component component)
    {
        var o = component.SceneObject;
        if (!o.ActiveInHierarchy || o.Scene.IsSuspended || !component.Woken || component.IsDestroyed)
        {
            return;
        }
        // EnabledHookRan records which hook the component last saw, so a hook runs only when that
        // differs from the switch. A component that turns itself off in its wake hook gets
        // neither: Enabled is false and the enabled hook has not run.
        if (component.Enabled && !component.EnabledHookRan)
        {
            Enable(component);
        }
        else if (!component.Enabled && component.EnabledHookRan)
        {
            Disable(component);
        }
    }

    /// <summary>Recomputes active flags below <paramref name="root"/> and runs the hooks of what changed.</summary>
    public void RefreshActive(SceneObject root)
    {
        // Lists rented for this call: a disable or enable hook may switch another object, which comes back in here.
        var activated = RentObjects();
        var deactivated = RentObjects();
        var components = RentComponents();
        try
        {
            // Flags for the whole subtree are settled before any hook runs, so a hook sees the
            // final state of its neighbours.
            CollectChanges(root, activated, deactivated);
            foreach (var o in deactivated)
            {
                components.Clear();
                // Works on a copy, since a hook may add or remove components on the object being
                // walked.
                components.AddRange(o.Components);
                foreach (var component in components)
                {
                    if (component.EnabledHookRan)
                    {
                        Disable(component);
                    }
                }
                _world.Routines.StopAllOn(o);
            }
            foreach (var o in activated)
            {
                components.Clear();
                components.AddRange(o.Components);
                foreach (var component in components)
                {
                    // A hook that ran earlier in this loop may have switched the object off again
                    // or destroyed the component.
                    if (!o.ActiveInHierarchy || component.IsDestroyed)
                    {
                        continue;
                    }
                    Wake(component);
                    // Checked again after waking, because the wake hook may have switched off the
                    // component or its object, or caused it to be enabled already.
                    if (component.Enabled && !component.EnabledHookRan && o.ActiveInHierarchy)
                    {
                        Enable(component);
                    }
                }
            }
        }
        finally
        {
            Return(activated);
            Return(deactivated);
            components.Clear();
            _spareComponents.Push(components);
        }
    }

    /// <summary>Sets each object's active state from its parents', depth first, noting those that changed.</summary>
    private static void CollectChanges(SceneObject o, List<SceneObject> activated, List<SceneObject> deactivated)
    {
        var was = o.ActiveInHierarchy;
        var now = o.ComputeActiveInHierarchy();
        o.SetActiveInHierarchy(now);
        // In a suspended scene the flag is still updated but no hook is due; StartScene runs those
        // later. An object already inactive through its own switch does not change when its parent
        // goes off, so it is not noted.
        if (was != now && !o.Scene.IsSuspended)
        {
            (now ? activated : deactivated).Add(o);
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectChanges(children[i].SceneObject, activated, deactivated);
        }
    }

    private List<SceneObject> RentObjects() => _spareObjects.Count > 0 ? _spareObjects.Pop() : [];

    private List<Component> RentComponents() => _spareComponents.Count > 0 ? _spareComponents.Pop() : [];

    private void Return(List<SceneObject> list)
    {
        // Cleared before it is put by, so that a spare list keeps no scene objects alive.
        list.Clear();
        _spareObjects.Push(list);
    }

    /// <summary>Wakes and enables a freshly built scene's components, ordered by execution order, then hierarchy.</summary>
    public void StartScene(Scene scene)
    {
        // Gathered before the first hook runs, so every active flag in the scene is set by then.
        var components = new List<Component>();
        foreach (var o in scene.AllObjects())
        {
            o.SetActiveInHierarchy(o.ComputeActiveInHierarchy());
            if (o.ActiveInHierarchy)
            {
                components.AddRange(o.Components);
            }
        }
        // Components with orders 0, -10 and 0 run as second, first, third: lowest order first,
        // ties by position.
        var ordered = components
            .Select((c, i) => (Component: c, Index: i))
            .OrderBy(p => ComponentTypeInfo.Of(p.Component.GetType()).Order)
            .ThenBy(p => p.Index)
            .Select(p => p.Component);
        foreach (var component in ordered)
        {
            if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            // Each component is woken and enabled before the next one wakes, so an enabled hook
            // can run before a later component's wake hook.
            Wake(component);
            if (component.Enabled && !component.EnabledHookRan && component.SceneObject.ActiveInHierarchy)
            {
                Enable(component);
            }
        }
    }

    /// <summary>Wakes and enables the components of a hierarchy that just landed in a running scene.</summary>
    public void StartHierarchy(SceneObject root)
    {
        // The flags are set even in a suspended scene; only the hooks wait. Unlike StartScene, the
        // hooks then run in hierarchy order, without regard to execution order.
        foreach (var o in root.SelfAndDescendants())
        {
            o.SetActiveInHierarchy(o.ComputeActiveInHierarchy());
        }
        if (root.Scene.IsSuspended)
        {
            return;
        }
        foreach (var o in root.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var component in o.Components.ToArray())
            {
                if (component.IsDestroyed || !o.ActiveInHierarchy)
                {
                    continue;
                }
                Wake(component);
                if (component.Enabled && !component.EnabledHookRan && o.ActiveInHierarchy)
                {
                    Enable(component);
                }
            }
        }
    }

    public void RunFirstFrames()
    {
        // Loops because a first frame hook may enable further components. Those join the queue,
        // which was emptied before the batch ran, and get their own hook within this same call.
        while (_pendingFirstFrame.Count > 0)
        {
            var batch = _pendingFirstFrame
                .Select((c, i) => (Component: c, Index: i))
                .OrderBy(p => ComponentTypeInfo.Of(p.Component.GetType()).Order)
                .ThenBy(p => p.Index)
                .Select(p => p.Component)
                .ToArray();
            _pendingFirstFrame.Clear();
            foreach (var component in batch)
            {
                // Started catches a component queued twice by being enabled, disabled and enabled
                // again. One that is disabled when its turn comes is dropped with Started still
                // false, so Enable queues it again.
                if (component.Started || !component.EnabledHookRan || component.IsDestroyed)
                {
                    continue;
                }
                component.Started = true;
                Guard(component, static c => c.RunFirstFrame());
            }
        }
    }

    public void RunFixedSteps() => _fixed.Run(static c => c.RunFixedStep());

    public void RunFrames() => _frame.Run(static c => c.RunFrame());

    public void RunLateFrames() => _late.Run(static c => c.RunLateFrame());

    public void ScheduleDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // With the game clock at 10 and a delay of 2.5, it falls due at 12.5. A zero or
            // negative delay goes straight to the queue below.
            _delayedDestroy.Add((target, _world.Time.TimeDouble + delaySeconds));
            return;
        }
        // The flag keeps a target from being queued twice.
        if (!target.IsDestroyPending)
        {
            target.IsDestroyPending = true;
            _pendingDestroy.Add(target);
        }
    }

    /// <summary>Carries out the destruction asked for this frame, and the delayed ones now due.</summary>
    public void ProcessDestroys()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be looked at. Targets
        // due together are therefore queued last added first.
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroy[i].Due <= _world.Time.TimeDouble)
            {
                ScheduleDestroy(_delayedDestroy[i].Target, 0f);
                _delayedDestroy.RemoveAt(i);
            }
        }
        // Hooks run by a destruction may ask for more; those requests are handled in this call
        // too, not left for the next frame.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var target in batch)
            {
                DestroyNow(target);
            }
        }
    }

    public void DestroyNow(EngineObject target)
    {
        // Happens when an object and one of its components are both queued: destroying the object
        // first has already marked the component.
        if (target.IsDestroyed)
        {
            return;
        }
        switch (target)
        {
            case SceneObject o:
                DestroyHierarchy(o);
                break;
            case Transform t:
                Log.Error($"A transform cannot be destroyed on its own; destroy its object {t.SceneObject.Name} instead.", t);
                // The transform lives on, so it must not stay marked as pending.
                target.IsDestroyPending = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
            case ConfigAsset asset:
                asset.DestroyNow();
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private void DestroyComponent(Component component)
    {
        // The order matters to hooks: disabled comes before destroyed, and both run while the
        // component is still on its object and not yet marked destroyed. One that never woke gets
        // no destroyed hook.
        if (component.EnabledHookRan)
        {
            Disable(component);
        }
        _world.Routines.StopAll(component);
        _world.DelayedCalls.Cancel(component, null);
        if (component.Woken)
        {
            Guard(component, static c => c.RunDestroyed());
        }
        component.SceneObject.RemoveComponentRaw(component);
        component.IsDestroyed = true;
    }

    private void DestroyHierarchy(SceneObject root)
    {
        // The list is fixed here, so the passes below cover the same objects whatever the hooks do
        // to the hierarchy.
        var objects = root.SelfAndDescendants().ToArray();
        foreach (var o in objects)
        {
            foreach (var component in o.Components.ToArray())
            {
                if (component.EnabledHookRan)
                {
                    Disable(component);
                }
            }
        }
        // A second pass, so that the whole hierarchy has had its disabled hooks before the first
        // destroyed hook runs.
        foreach (var o in objects)
        {
            _world.Routines.StopAllOn(o);
            foreach (var component in o.Components.ToArray())
            {
                _world.DelayedCalls.Cancel(component, null);
                if (component.Woken)
                {
                    Guard(component, static c => c.RunDestroyed());
                }
            }
        }
        // Detached only after the hooks, which can therefore still reach the parent.
        if (root.Transform.Parent is { } parent)
        {
            ((List<Transform>)parent.Children).Remove(root.Transform);
            root.Transform.SetParentRaw(null);
        }
        else
        {
            root.DetachFromSceneRoots();
        }
        foreach (var o in objects)
        {
            o.SetActiveInHierarchy(false);
            foreach (var component in o.Components)
            {
                component.IsDestroyed = true;
            }
            o.IsDestroyed = true;
        }
    }

    private void Wake(Component component)
    {
        if (component.Woken)
        {
            return;
        }
        // Set before the call, so a hook that throws or leads back here does not wake the
        // component twice.
        component.Woken = true;
        Guard(component, static c => c.RunWake());
    }

    private void Enable(Component component)
    {
        // The wake hook just before this may have destroyed the component.
        if (component.IsDestroyed)
        {
            return;
        }
        component.EnabledHookRan = true;
        var info = ComponentTypeInfo.Of(component.GetType());
        if (info.HasFixedStep)
        {
            _fixed.Add(component, info.Order);
        }
        if (info.HasFrame)
        {
            _frame.Add(component, info.Order);
        }
        if (info.HasLateFrame)
        {
            _late.Add(component, info.Order);
        }
        if (!component.Started)
        {
            if (info.HasFirstFrame)
            {
                _pendingFirstFrame.Add(component);
            }
            else
            {
                // With no first frame hook to wait for, it counts as started at once and stays out
                // of the queue.
                component.Started = true;
            }
        }
        // Runs last, so a component that disables itself in this hook is already on the lists and
        // Disable can take it off.
        Guard(component, static c => c.RunEnabled());
    }

    private void Disable(Component component)
    {
        component.EnabledHookRan = false;
        // Remove ignores a component that is not on the list, so the type need not be looked up.
        // During a pass it takes effect at once, and the component is skipped if its turn has not
        // come.
        _fixed.Remove(component);
        _frame.Remove(component);
        _late.Remove(component);
        Guard(component, static c => c.RunDisabled());
    }

    private static void Guard(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }
    }
}
