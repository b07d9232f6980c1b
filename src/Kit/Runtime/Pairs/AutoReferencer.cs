using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>An empty self-typed component base.</summary>
public abstract class AutoReferencer<T> : Component
    where T : AutoReferencer<T>
{
}
