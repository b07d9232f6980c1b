using Marrowby.Engine;

namespace Tessel;

/// <summary>A designer-wired event that carries one <c>Vector3Int</c>.</summary>
[Serializable]
public sealed class Vector3IntEvent : ValueEvent<Vector3Int>
{
}
