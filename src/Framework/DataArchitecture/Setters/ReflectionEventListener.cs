using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Holds reflection targets for editing tools; no behaviour of its own.</summary>
public sealed class ReflectionEventListener : Component
{
    public List<ReflectionTarget> targets = [];
}
