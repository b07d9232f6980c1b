/*
 * Turns designer-set data into a call through reflection. Invoke builds the argument array from
 * invokeParams, then tries the target as a delegate, as a wired event and as a method, stopping at
 * the first that fits; when none does, nothing is called. The read-only properties sort the target
 * into these kinds and ask it again on each access. EnsureParams shapes the bundle list to a
 * signature beforehand, so that each expected parameter has a bundle of a fitting kind.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// Calls what its target names with designer-typed arguments: a delegate held in a member, a
/// designer-wired event held in a member, or a method. Designers bind <see cref="Invoke"/> to events.
/// </summary>
public sealed class Invoker : Component
{
    public ReflectionTarget target = new();
    public List<ParamBundle?>? invokeParams = [];

    public object? FinalTarget => target.FinalTarget;

    public MethodInfo? Method => target.TargetInfo as MethodInfo;

    public Type? DelegateType => target.ValueType is { } t && typeof(Delegate).IsAssignableFrom(t) ? t : null;

    public Delegate? Delegate => target.Value as Delegate;

    public Type? WiredEventType => target.ValueType is { } t && IsWiredEvent(t) ? t : null;

    public object? WiredEvent => target.Value is { } value && IsWiredEvent(value.GetType()) ? value : null;

    public string? TargetInfoName => target.TargetInfo?.Name;

    public void Invoke()
    {
        // A null list gives no arguments, and a null bundle passes null in its own position, so
        // later arguments do not shift.
        var arguments = (invokeParams ?? []).Select(static p => p?.GetValue()).ToArray();
        try
        {
            if (DelegateType is not null && Delegate is { } call)
            {
                call.DynamicInvoke(arguments);
                return;
            }
            if (WiredEventType is not null && WiredEvent is { } wired)
            {
                wired.GetType().GetMethod("Invoke", BindingFlags.Instance | BindingFlags.Public)?.Invoke(wired, arguments);
                return;
            }
            if (Method is { } method)
            {
                method.Invoke(method.IsStatic ? null : FinalTarget, arguments);
            }
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            // Reflection wraps what the callee throws; rethrowing the inner exception this way
            // shows callers the real error with its first stack trace intact.
            ExceptionDispatchInfo.Throw(exception.InnerException);
        }
    }

    /// <summary>Fits the bundles to <paramref name="types"/>; <paramref name="preChangeOnce"/> runs once, before the first change.</summary>
    public void EnsureParams(IReadOnlyList<Type> types, Action? preChangeOnce)
    {
        var changed = false;
        void BeforeChange()
        {
            // Shared by all steps below: with a null list and two types, creating the list runs
            // the callback, and both adds then find the flag set.
            if (!changed)
            {
                changed = true;
                preChangeOnce?.Invoke();
            }
        }
        if (invokeParams is null)
        {
            BeforeChange();
            invokeParams = [];
        }
        while (invokeParams.Count < types.Count)
        {
            BeforeChange();
            invokeParams.Add(new ParamBundle());
        }
        for (var i = 0; i < types.Count; i++)
        {
            if (invokeParams[i] is null)
            {
                BeforeChange();
                invokeParams[i] = new ParamBundle();
            }
            if (!FieldTypeExt.Matches(invokeParams[i]!.type, types[i]))
            {
                BeforeChange();
                invokeParams[i]!.type = FieldTypeExt.GetMatchingFieldType(types[i]);
            }
        }
    }

    /// <summary>An engine event, or one of the framework's events that wrap one (typed, state and two-argument events).</summary>
    private static bool IsWiredEvent(Type type)
    {
        if (typeof(IDesignerEvent).IsAssignableFrom(type))
        {
            return true;
        }
        // An open generic never matches through IsAssignableFrom, so each base class is compared
        // by its definition; this also finds non-generic subclasses of a closed GameEventBase.
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(GameEventBase<>))
            {
                return true;
            }
        }
        return false;
    }
}
