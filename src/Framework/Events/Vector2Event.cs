using Marrowby.Engine;

namespace Tessel;

/// <summary>A designer-wired event that carries one <c>Vector2</c>.</summary>
[Serializable]
public sealed class Vector2Event : ValueEvent<Vector2>
{
}
