using Marrowby.Engine;

namespace Tessel.DataBinder;

/// <summary>The destination of a binding: a named member of a component or asset.</summary>
[Serializable]
public class BindingMember
{
    public EngineObject? target;
    public string member = "";

    [NonSerialized]
    private Wrapper? wrapper;

    public virtual EngineObject? Target => target;

    public virtual Type? TargetType => Target?.GetType();

    public virtual bool IsValid => TargetType is not null && wrapper is { IsValid: true };

    /// <summary>Resolves the member on the target's run-time type.</summary>
    public virtual void Setup(object? context)
    {
        wrapper = new Wrapper();
        wrapper.Init(TargetType, member, context);
    }

    public object? GetValue() => GetValue(Target);

    public object? GetValue(object? obj) => wrapper?.GetValue(obj);

    public object? EditorGetValue()
    {
        Setup(null);
        return GetValue();
    }

    /// <summary>Writes the member of the target; nothing happens when it was not found.</summary>
    public void SetValue(object? value)
    {
        if (wrapper is { IsValid: true })
        {
            wrapper.SetValue(Target, value);
        }
    }
}
