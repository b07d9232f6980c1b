namespace Tessel.DataArchitecture;

/// <summary>
/// Caches its result between writes. Writing an operand or the relation notifies only when the result flips.
/// </summary>
[Serializable]
public abstract class AComparison : IComparison
{
    [NonSerialized]
    private bool? _isTrue;

    [NonSerialized]
    private Action? onResultChanged;

    public virtual ComparisonOperator Relation
    {
        get => _Relation;
        set => Write(() => _Relation = value);
    }

    public virtual double A
    {
        get => _A;
        set => Write(() => _A = value);
    }

    public virtual double B
    {
        get => _B;
        set => Write(() => _B = value);
    }

    public virtual bool IsTrue => _isTrue ??= ComparisionOperatorUtils.IsTrue(Relation, A, B);

    public virtual Action? OnResultChanged
    {
        get => onResultChanged;
        set => onResultChanged = value;
    }

    protected abstract ComparisonOperator _Relation { get; set; }

    protected abstract double _A { get; set; }

    protected abstract double _B { get; set; }

    /// <summary>Forgets the cached result and tells the listeners.</summary>
    public virtual void InvokeOnResultChanged()
    {
        _isTrue = null;
        onResultChanged?.Invoke();
    }

    private void Write(Action store)
    {
        using (new ComparisionChangeCheck(this))
        {
            store();
            _isTrue = null;
        }
    }
}
