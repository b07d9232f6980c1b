using Marrowby.Engine;

namespace Tessel;

/// <summary>A mesh whose skinning data can be written: one bone weight per vertex and a bind pose per bone.</summary>
public interface IRiggableMesh
{
    int VertexCount { get; }

    BoneWeight[] BoneWeights { get; set; }

    Matrix4x4[] BindPoses { get; set; }
}
