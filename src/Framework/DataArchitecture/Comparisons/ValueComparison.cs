namespace Tessel.DataArchitecture;

/// <summary>
/// A comparison of two wrapped values. Once set up it notifies whenever a wrapper announces a change,
/// whether or not the result flipped. Its operands are read only.
/// </summary>
[Serializable]
public class ValueComparison<TA, TB> : AComparison
    where TA : ValueWrapper
    where TB : ValueWrapper
{
    public ComparisonOperator relation;
    public TA a = null!;
    public TB b = null!;

    [NonSerialized]
    private Action? invoke;

    protected override ComparisonOperator _Relation
    {
        get => relation;
        set => relation = value;
    }

    protected override double _A
    {
        get => a.Value;
        set
        {
        }
    }

    protected override double _B
    {
        get => b.Value;
        set
        {
        }
    }

    private Action Invoke => invoke ??= InvokeOnResultChanged;

    /// <summary>Listens to both wrappers (once each) and notifies once.</summary>
    public virtual void Setup()
    {
        a.Setup();
        a.OnValueChanged -= Invoke;
        a.OnValueChanged += Invoke;
        b.Setup();
        b.OnValueChanged -= Invoke;
        b.OnValueChanged += Invoke;
        InvokeOnResultChanged();
    }

    public virtual void CleanUp()
    {
        a.CleanUp();
        a.OnValueChanged -= Invoke;
        b.CleanUp();
        b.OnValueChanged -= Invoke;
    }
}
