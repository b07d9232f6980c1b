using Marrowby.Engine;

namespace Tessel;

/// <summary>A designer-wired event that carries one <c>Vector2Int</c>.</summary>
[Serializable]
public sealed class Vector2IntEvent : ValueEvent<Vector2Int>
{
}
