using Marrowby.Engine;

namespace Tessel;

/// <summary>A grouper of members of type <typeparamref name="CType"/> folded into a <typeparamref name="VType"/>.</summary>
public abstract class AGrouper<VType, CType> : AGrouper
    where CType : AGroupee
{
    public HashSet<CType> Children { get; } = new(ReferenceEqualityComparer.Instance);

    public virtual VType GroupValue => default!;

    public override object? GenericGroupValue => GroupValue;

    public IEnumerable<CType> RelatedChildren => Children;

    public IEnumerable<CType> AggregableChildren => RelatedChildren.Where(IsChildAggregable);

    public virtual bool IsChildAggregable(CType child) => baseConfig.aggregateDisabledChild || child.IsActiveAndEnabled;

    public override IEnumerable<AGroupee?> InstantChildren() => FindChildren<CType>();

    /// <summary>Refuses a groupee of another type with an error.</summary>
    public override void AddChild(AGroupee? g)
    {
        if (g is not CType typed)
        {
            Log.Error($"Mismatch Groupee-Grouper type. Trying to add {g} ({g?.GetType().Name ?? ""}) to {this} ({GetType().Name}) ???", this);
            return;
        }
        base.AddChild(g);
        Children.Add(typed);
    }

    public override void RemoveChild(AGroupee? g)
    {
        base.RemoveChild(g);
        if (g is CType typed)
        {
            Children.Remove(typed);
        }
    }
}
