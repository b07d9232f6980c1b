using Marrowby.Engine;

namespace Tessel;

/// <summary>A designer-wired event that carries one <c>Vector3</c>.</summary>
[Serializable]
public sealed class Vector3Event : ValueEvent<Vector3>
{
}
