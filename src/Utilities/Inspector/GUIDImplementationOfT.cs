using Marrowby.Engine;

namespace Tessel;

/// <summary>The identifier text of engine objects of type <typeparamref name="T"/>, through a getter and a setter.</summary>
public class GUIDImplementation<T> : GUIDImplementation
    where T : EngineObject
{
    public Func<T, string?>? getter;
    public Action<T, string?>? setter;

    public GUIDImplementation(Func<T, string?>? getter, Action<T, string?>? setter)
    {
        this.getter = getter;
        this.setter = setter;
    }

    /// <summary>The getter's text for a T; nothing (and no call) for anything else.</summary>
    public override string? Get(object? o) => o is T t && getter is not null ? getter(t) : null;

    public override void Set(object? o, string? s)
    {
        if (o is T t)
        {
            setter?.Invoke(t, s);
        }
    }

    public override Type GetImplementerType() => typeof(T);
}
