using System.Reflection;
using Marrowby.Engine;
using Newtonsoft.Json;

namespace Plinth;

public partial class SocketConnection
{
    [NonSerialized]
    private readonly HashSet<object> _registered = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Binds <paramref name="obj"/>'s public methods that return nothing: one with <see cref="EventIOAttribute"/>,
    /// or with one parameter whose type carries it, to that event; one with a single <see cref="ConnectionEvents"/>
    /// parameter to the socket's connect, disconnect and error. A second registration does nothing.
    /// </summary>
    public void Register(object? obj)
    {
        if (obj is null || !_registered.Add(obj))
        {
            return;
        }
        foreach (var method in obj.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.ReturnType != typeof(void) || method.IsSpecialName)
            {
                continue;
            }
            var parameters = method.GetParameters();
            var eventName = method.GetCustomAttribute<EventIOAttribute>()?.Name
                ?? (parameters.Length == 1 ? EventNameOf(parameters[0].ParameterType) : null);
            if (eventName is not null)
            {
                AddCallback(obj, eventName, arguments => Invoke(obj, method, parameters, eventName, arguments));
            }
            else if (parameters.Length == 1 && parameters[0].ParameterType == typeof(ConnectionEvents))
            {
                AddCallback(obj, SocketEventType.Connect, _ => method.Invoke(obj, [ConnectionEvents.Connected]));
                AddCallback(obj, SocketEventType.Disconnect, _ => method.Invoke(obj, [ConnectionEvents.Disconnected]));
                AddCallback(obj, SocketEventType.Error, _ => method.Invoke(obj, [ConnectionEvents.Error]));
            }
        }
    }

    /// <summary>Removes every binding recorded under <paramref name="obj"/>.</summary>
    public void UnRegister(object? obj)
    {
        if (obj is null)
        {
            return;
        }
        _registered.Remove(obj);
        callbacks.Remove(obj);
    }

    /// <summary>Records a binding of a named server event under <paramref name="obj"/>.</summary>
    public void AddCallback(object obj, string eventName, SocketEventHandler callback) => Bindings(obj).Add(new CallbackInfo(eventName, callback));

    /// <summary>Records a binding of one of the socket's own events under <paramref name="obj"/>.</summary>
    public void AddCallback(object obj, SocketEventType eventType, SocketEventHandler callback) => Bindings(obj).Add(new CallbackInfo(eventType, callback));

    /// <summary>Runs the handlers bound to a named event, on the main thread.</summary>
    internal void Dispatch(string eventName, IReadOnlyList<string> arguments)
        => Run(info => info.Event == eventName, eventName, arguments);

    internal void DispatchOwn(SocketEventType eventType)
        => Run(info => info.Event is null && info.EventType == eventType, eventType.ToString(), []);

    private static string? EventNameOf(Type type) => type.GetCustomAttribute<EventIOAttribute>()?.Name;

    private List<CallbackInfo> Bindings(object obj)
    {
        if (!callbacks.TryGetValue(obj, out var list))
        {
            list = [];
            callbacks[obj] = list;
        }
        return list;
    }

    private void Run(Func<CallbackInfo, bool> matches, string what, IReadOnlyList<string> arguments)
    {
        if (!this.Exists())
        {
            return;
        }
        // A handler may register or unregister: run over a copy.
        var bound = callbacks.Values.SelectMany(list => list).Where(matches).ToArray();
        foreach (var info in bound)
        {
            try
            {
                info.Callback(arguments);
            }
            catch (Exception exception)
            {
                var inner = exception is TargetInvocationException { InnerException: { } cause } ? cause : exception;
                Log.Error($"Socket event '{what}' handler failed: {inner.Message}", this);
            }
        }
    }

    // Each argument is read as the parameter at its position; a message that is missing or unreadable is not delivered.
    private void Invoke(object target, MethodInfo method, ParameterInfo[] parameters, string eventName, IReadOnlyList<string> arguments)
    {
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            try
            {
                values[i] = i < arguments.Count ? JsonConvert.DeserializeObject(arguments[i], type) : null;
            }
            catch (JsonException exception)
            {
                Log.Error($"Socket event '{eventName}': argument {i} is not a {type.Name}: {exception.Message}", this);
                return;
            }
            if (values[i] is null && EventNameOf(type) is not null)
            {
                Log.Error($"Socket event '{eventName}': argument {i} is not a {type.Name}", this);
                return;
            }
        }
        if (target is EngineObject engineObject && !engineObject.Exists())
        {
            return;
        }
        method.Invoke(target, values);
    }
}
