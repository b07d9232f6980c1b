using Marrowby.Engine;

namespace Tessel.Composition;

/// <summary>A reference to an engine object.</summary>
/// <typeparam name="T">The engine object type.</typeparam>
public abstract class ObjectCSO<T> : ValueCSO<T?>
    where T : EngineObject
{
    /// <summary>1 while the reference points at a live object, else 0.</summary>
    public override double NumberValue => Value.Exists() ? 1d : 0d;
}
