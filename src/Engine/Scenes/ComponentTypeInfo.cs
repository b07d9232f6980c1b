/*
 * Reads by reflection a component type's execution order and which per-frame hooks it overrides,
 * and caches the answer, so that Lifecycle puts a component only on the lists whose hook it has.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowby.Engine;

/// <summary>What the frame loop needs to know of a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        HasFixedStep = Overrides(type, "OnFixedStep");
        HasFrame = Overrides(type, "OnFrame");
        HasLateFrame = Overrides(type, "OnLateFrame");
        HasFirstFrame = Overrides(type, "OnFirstFrame");
    }

    public int Order { get; }

    public bool HasFixedStep { get; }

    public bool HasFrame { get; }

    public bool HasLateFrame { get; }

    public bool HasFirstFrame { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string hook)
    {
        // GetMethod returns the most derived version. If a type overrides OnFrame, the method is
        // declared there but its base definition in Component, so the two differ; if not, both are
        // Component and the hook counts as absent.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
