using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Names a target for editing tools; no behaviour of its own.</summary>
public sealed class MultiInvoker : Component
{
    public ReflectionTarget target = new();

    public object? FinalTarget => target.FinalTarget;
}
