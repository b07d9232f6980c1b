namespace Marrowby.Engine;

/// <summary>
/// Runs a component type's hooks before (negative) or after (positive) those of ordinary components,
/// which have order 0. Components of one order run in the order they were enabled.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
