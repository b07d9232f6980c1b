using Marrowby.Engine;

namespace Tessel;

/// <summary>The name identifier text of engine objects of type <typeparamref name="T"/>, through a getter and a setter.</summary>
public class NameIDImplementation<T> : NameIDImplementation
    where T : EngineObject
{
    public Func<T, string?>? getter;
    public Action<T, string?>? setter;

    public NameIDImplementation(Func<T, string?>? getter, Action<T, string?>? setter)
    {
        this.getter = getter;
        this.setter = setter;
    }

    public override string? Get(object? o) => Read(getter, o);

    public override void Set(object? o, string? s) => Write(setter, o, s);

    public override Type GetImplementerType() => typeof(T);
}
