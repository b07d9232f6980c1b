using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Shows a reflection target in editing tools; does nothing at run time.</summary>
public sealed class ReflectionTargetViewer : Component
{
    public ReflectionTarget target = new();
}
