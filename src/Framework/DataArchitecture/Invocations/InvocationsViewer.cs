using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Shows what a target can invoke, in editing tools only.</summary>
public sealed class InvocationsViewer : Component
{
    public ReflectionTarget target = new();
}
