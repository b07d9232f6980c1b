using Marrowby.Engine;

namespace Tessel;

/// <summary>A designer-wired event that carries one <c>EngineObject</c>.</summary>
[Serializable]
public sealed class ObjectEvent : ValueEvent<EngineObject?>
{
}
