namespace Tessel.Composition;

/// <summary>
/// A condition: a boolean asset with its own change and met events and a describing text. Conditions
/// keep no persistent data, so wake-up, save and load pass over them and their children.
/// </summary>
public abstract class AConditionCSO : BoolCSO
{
    /// <summary>The text that describes the condition, when there is one.</summary>
    public StringCSO? conditionText;

    /// <summary>Set only by derived conditions.</summary>
    protected bool _meets;

    public event Action<AConditionCSO>? OnConditionChanged;

    public event Action? OnConditionMeet;

    public override bool Value => Meets;

    public virtual bool Meets => _meets;

    protected override bool HasPersistentData => false;

    public virtual void SetupCondition()
    {
    }

    /// <summary>The condition's text, or null without one.</summary>
    public virtual string? GetConditionText() => GetOveriddenConditionText();

    protected virtual void CheckCondition()
    {
    }

    /// <summary>Raises <see cref="OnConditionChanged"/>, then the value change event.</summary>
    protected virtual void InvokeConditionChanged()
    {
        OnConditionChanged?.Invoke(this);
        InvokeValueChanged();
    }

    protected virtual void InvokeConditionMeet() => OnConditionMeet?.Invoke();

    protected virtual void PrintCondition()
    {
    }

    protected string? GetOveriddenConditionText() => conditionText?.Value;
}
