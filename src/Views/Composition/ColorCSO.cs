/*
 * Base for colour assets; derived classes supply the colour itself.
 */
using Marrowby.Engine;

namespace Tessel.Composition;

public abstract class ColorCSO : ValueCSO<Color>
{
    /// <summary>The red component.</summary>
    public override double NumberValue => Value.r;
}
