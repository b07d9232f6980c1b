namespace Tessel.DataArchitecture;

/// <summary>
/// An evaluator over child parameters. A child's change marks it dirty and passes on; the value is
/// computed again only when it is next read. A child that would close a cycle is refused.
/// </summary>
public abstract class AParameterCombiner : AParameter
{
    public List<AParameter> childs = [];

    public double _CachedCalculatedValue;

    protected AParameterCombiner(params AParameter[] children)
    {
        foreach (var child in children)
        {
            AddParam(child);
        }
    }

    /// <summary>The computed value, recomputed when dirty. Writes are ignored.</summary>
    public override double Value
    {
        get
        {
            if (dirty)
            {
                _CachedCalculatedValue = CalculateValue();
                dirty = false;
            }
            return _CachedCalculatedValue;
        }
        set
        {
        }
    }

    public abstract double CalculateValue();

    /// <summary>False for itself, an existing child, or a parameter that already depends on this one.</summary>
    public bool AddParam(AParameter p)
    {
        if (ReferenceEquals(p, this) || childs.Contains(p) || DependsOn(p, this))
        {
            return false;
        }
        childs.Add(p);
        p.OnValueChanged -= InvokeChange;
        p.OnValueChanged += InvokeChange;
        InvokeChange();
        return true;
    }

    public bool RemoveParam(AParameter p)
    {
        if (!childs.Remove(p))
        {
            return false;
        }
        p.OnValueChanged -= InvokeChange;
        InvokeChange();
        return true;
    }

    /// <summary>Whether <paramref name="ancestor"/> is found among the children of <paramref name="p"/>, at any depth.</summary>
    private static bool DependsOn(AParameter p, AParameter ancestor)
    {
        var seen = new HashSet<AParameter>(ReferenceEqualityComparer.Instance);
        var stack = new Stack<AParameter>();
        stack.Push(p);
        while (stack.Count > 0)
        {
            if (stack.Pop() is not AParameterCombiner combiner || !seen.Add(combiner))
            {
                continue;
            }
            foreach (var child in combiner.childs)
            {
                if (ReferenceEquals(child, ancestor))
                {
                    return true;
                }
                stack.Push(child);
            }
        }
        return false;
    }
}
