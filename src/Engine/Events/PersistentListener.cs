using System.Reflection;

namespace Marrowby.Engine;

/// <summary>
/// A listener stored as data: a target object and the name of one of its methods (private ones too),
/// optionally with a fixed argument. The method is looked up by reflection once, on first use, so content
/// can wire events by name and copies of a hierarchy carry their wiring to the copied targets.
/// </summary>
[Serializable]
public sealed class PersistentListener
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Serialized]
    private readonly object? _target;

    [Serialized]
    private readonly string _methodName = "";

    [Serialized]
    private readonly object? _argument;

    [Serialized]
    private readonly bool _hasArgument;

    [NonSerialized]
    private bool _resolved;

    [NonSerialized]
    private MethodInfo? _method;

    [NonSerialized]
    private Delegate? _typed;

    [NonSerialized]
    private object?[]? _arguments;

    public PersistentListener()
    {
    }

    public PersistentListener(object target, string methodName)
    {
        _target = target;
        _methodName = methodName;
    }

    /// <summary>A listener that calls a one-parameter method with a fixed value, whatever the event carries.</summary>
    public PersistentListener(object target, string methodName, object? argument)
        : this(target, methodName)
    {
        _argument = argument;
        _hasArgument = true;
    }

    public object? Target => _target;

    public string MethodName => _methodName;

    public object? Argument => _argument;

    public bool HasArgument => _hasArgument;

    /// <summary>
    /// Calls the method with the event's arguments. <paramref name="typed"/> receives the delegate of the
    /// event's own shape when the method matches exactly; otherwise the call goes through reflection.
    /// </summary>
    internal bool TryGetTyped<TDelegate>(Type[] eventArguments, out TDelegate? typed)
        where TDelegate : Delegate
    {
        Resolve(eventArguments, typeof(TDelegate));
        typed = _typed as TDelegate;
        return typed is not null;
    }

    /// <summary>Calls through reflection; used when the method's shape differs from the event's.</summary>
    internal void InvokeSlow(Type[] eventArguments, object? a, object? b, object? c)
    {
        Resolve(eventArguments, null);
        if (_method is null || !IsTargetAlive())
        {
            return;
        }
        var parameters = _method.GetParameters().Length;
        _arguments ??= new object?[parameters];
        if (_hasArgument && parameters == 1)
        {
            _arguments[0] = _argument;
        }
        else
        {
            var values = (a, b, c);
            for (var i = 0; i < parameters; i++)
            {
                _arguments[i] = i switch { 0 => values.a, 1 => values.b, _ => values.c };
            }
        }
        try
        {
            _method.Invoke(_method.IsStatic ? null : _target, parameters == 0 ? null : _arguments);
        }
        catch (TargetInvocationException exception)
        {
            throw exception.InnerException ?? exception;
        }
    }

    /// <summary>False for a destroyed engine object: its listeners fall silent instead of failing.</summary>
    internal bool IsTargetAlive() => EngineObject.Exists(_target);

    private void Resolve(Type[] eventArguments, Type? delegateType)
    {
        if (_resolved)
        {
            return;
        }
        _resolved = true;
        if (_target is null || string.IsNullOrEmpty(_methodName))
        {
            Log.Error($"An event listener has no target or no method name ({_methodName}).");
            return;
        }
        _method = FindMethod(_target.GetType(), eventArguments);
        if (_method is null)
        {
            var shape = string.Join(", ", eventArguments.Select(t => t.Name));
            Log.Error($"Event listener {_target.GetType().Name}.{_methodName} cannot be found with parameters ({shape}), one fixed argument or none.", _target);
            return;
        }
        var exact = !_hasArgument && _method.ReturnType == typeof(void) && _method.GetParameters().Select(p => p.ParameterType).SequenceEqual(eventArguments);
        if (exact && delegateType is not null)
        {
            _typed = _method.IsStatic ? _method.CreateDelegate(delegateType) : _method.CreateDelegate(delegateType, _target);
        }
    }

    private MethodInfo? FindMethod(Type type, Type[] eventArguments)
    {
        MethodInfo? withArgument = null;
        MethodInfo? withoutParameters = null;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Members))
            {
                if (method.Name != _methodName || method.IsGenericMethodDefinition)
                {
                    continue;
                }
                var parameters = method.GetParameters();
                if (!_hasArgument && Matches(parameters, eventArguments))
                {
                    return method;
                }
                if (_hasArgument && parameters.Length == 1 && Accepts(parameters[0].ParameterType, _argument))
                {
                    withArgument ??= method;
                }
                if (parameters.Length == 0)
                {
                    withoutParameters ??= method;
                }
            }
        }
        return withArgument ?? withoutParameters;
    }

    private static bool Matches(ParameterInfo[] parameters, Type[] eventArguments)
    {
        if (parameters.Length != eventArguments.Length)
        {
            return false;
        }
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!parameters[i].ParameterType.IsAssignableFrom(eventArguments[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static bool Accepts(Type parameter, object? value)
        => value is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(value);
}
