namespace Tessel.DataBinder;

/// <summary>One binding: a source member of the provider's data, a converter and a destination member.</summary>
[Serializable]
public class BindingTarget
{
    public string Value = "";
    public BindingMember Target = new();
    public DataConverter Converter = new();

    [NonSerialized]
    private Wrapper? wrapper;

    /// <summary>Resolves the destination on its target and the source on <paramref name="type"/>.</summary>
    public void Init(Type? type, object? context)
    {
        var source = new Wrapper();
        Target.Setup(null);
        source.Init(type, Value, context);
        wrapper = source;
    }

    /// <summary>Reads the source from <paramref name="data"/>, converts it and writes the destination.</summary>
    public void Bind(object? data) => Target.SetValue(Converter.Convert(wrapper?.GetValue(data)));
}
