using Marrowby.Engine;

namespace Tessel;

/// <summary>A skinned renderer as rigging sees it: its transform and its bone list.</summary>
public interface ISkinnedMeshTarget
{
    Transform Transform { get; }

    Transform[] Bones { get; set; }
}
