/*
 * Base for integer assets; widening to double keeps each int exact.
 */
namespace Tessel.Composition;

public abstract class IntCSO : ValueCSO<int>
{
    public override double NumberValue => Value;
}
