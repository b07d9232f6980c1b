namespace Tessel.Composition;

/// <summary>A condition that groups others; it has no behaviour of its own.</summary>
public class ConditionGroupCSO : AConditionCSO
{
}
