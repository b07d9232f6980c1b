using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A runtime set of scene objects.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(EntityRuntimeSet))]
public sealed class EntityRuntimeSet : RuntimeSet<SceneObject>
{
}
