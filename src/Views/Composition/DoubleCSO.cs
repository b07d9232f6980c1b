/*
 * Base for double assets, whose number reading is the value unchanged.
 */
namespace Tessel.Composition;

public abstract class DoubleCSO : ValueCSO<double>
{
    public override double NumberValue => Value;
}
