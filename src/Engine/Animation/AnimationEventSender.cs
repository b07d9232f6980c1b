/*
 * Delivers a clip event by reflection. Send walks the components beside the animator, asks
 * Receiver which method each type offers under the event's name, and invokes it with the list
 * built by Arguments. Receiver's answers are cached by type and name, while unheard events are
 * remembered per world.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marrowby.Engine;

/// <summary>Delivers clip events by method name to the components on the animator's object.</summary>
internal static class AnimationEventSender
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one type, so Receiver walks up the base types itself and
    /// also finds private methods declared there.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Receivers found per component type and method name; types do not change while running.</summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Receivers = new();

    /// <summary>Events already reported as unheard, so that each is logged once per world.</summary>
    private static readonly WorldLocal<HashSet<(int, string)>> ReportedUnheard = new(() => []);

    public static void Send(Animator animator, AnimationClip clip, AnimationEvent e)
    {
        var heard = false;
        // A copy, since a receiver may add or remove components during the loop.
        foreach (var component in animator.SceneObject.Components.ToArray())
        {
            if (component.IsDestroyed || Receiver(component.GetType(), e.FunctionName) is not { } method)
            {
                continue;
            }
            heard = true;
            try
            {
                method.Invoke(component, Arguments(method, e));
            }
            catch (TargetInvocationException exception)
            {
                // Invoke wraps what the receiver threw, so the inner exception is the real cause;
                // the remaining components still get the event.
                Log.Exception(exception.InnerException ?? exception, component);
            }
        }
        // The key leaves out the clip: two clips missing the same name on one animator give one
        // warning.
        if (!heard && ReportedUnheard.Value.Add((animator.InstanceId, e.FunctionName)))
        {
            Log.Warning($"Animation event {e.FunctionName} of clip {clip.Name} on {animator.Name} has no receiver.", animator);
        }
    }

    /// <summary>
    /// A null result is cached too, so a type without the method is not searched again.
    /// </summary>
    private static MethodInfo? Receiver(Type type, string name) => Receivers.GetOrAdd((type, name), static key =>
    {
        // The nearest type that declares the name wins; a one-argument form is preferred over none.
        for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var candidates = t.GetMethods(Instance).Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition).ToArray();
            var withArgument = candidates.FirstOrDefault(m => m.GetParameters().Length == 1);
            var bare = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
            if ((withArgument ?? bare) is { } found)
            {
                return found;
            }
        }
        return null;
    });

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            return null;
        }
        var type = parameters[0].ParameterType;
        // Types match exactly, without conversion: a double parameter gets 0, not FloatParameter,
        // unless ObjectParameter holds a boxed double.
        object? value = type == typeof(float) ? e.FloatParameter
            : type == typeof(int) ? e.IntParameter
            : type == typeof(string) ? e.StringParameter
            : type == typeof(AnimationEvent) ? e
            : type.IsInstanceOfType(e.ObjectParameter) ? e.ObjectParameter
            : type.IsValueType ? Activator.CreateInstance(type)
            : null;
        return [value];
    }
}
