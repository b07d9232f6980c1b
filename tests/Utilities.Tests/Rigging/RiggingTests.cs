/*
 * Covers the two halves of RiggingUtils: VertexRigData, which collects bone weights per vertex,
 * and Rig, which turns them into a skinned mesh's bone list, bind poses and four-slot weights.
 * Bones are plain scene objects, so they need the world that WorldTest enters.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Rigging;

public class RiggingTests : WorldTest
{
    private static Transform Bone(string name) => new SceneObject(name).Transform;

    [Fact]
    public void InfluencesAreSetNormalisedAndTrimmed()
    {
        var (a, b, c) = (Bone("a"), Bone("b"), Bone("c"));
        var rig = new RiggingUtils.VertexRigData();
        // -1 marks a bone without influence, and adding -1 below leaves the stored 0.5 alone.
        Assert.Equal(-1f, rig.GetInfluence(3, a));
        rig.AddInfluence(3, a, 0.5f);
        rig.AddInfluence(3, a, -1f);
        Assert.Equal(0.5f, rig.GetInfluence(3, a));

        rig.AddInfluence(1, a, 2);
        rig.AddInfluence(1, b, 6);
        rig.NormalizeInfluences(1);
        // 2 and 6 sum to 8, giving 2/8 and 6/8.
        Assert.Equal([0.25f, 0.75f], rig.GetInfluences(1)!.Values);

        rig.AddInfluence(2, a, 0.2f);
        rig.AddInfluence(2, b, 0.7f);
        rig.AddInfluence(2, c, 0.4f);
        rig.TrimInfluences(2);
        var trimmed = rig.GetInfluences(2)!;
        // The weights sum to 1.3. The smallest is dropped and c is cut from 0.4 to 0.3, so that b
        // and c sum to 1.
        Assert.Equal([b, c], trimmed.Keys);
        Assert.Equal(0.3f, trimmed[c], 5);
    }

    [Fact]
    public void RiggingFillsFourSlotsOfKnownLiveBones()
    {
        var bones = Enumerable.Range(0, 6).Select(i => Bone("b" + i)).ToArray();
        var rig = new RiggingUtils.VertexRigData();
        foreach (var bone in bones)
        {
            rig.AddInfluence(0, bone, 0.1f);
        }
        // A dead bone must not take an index, so index 0 below means bones[1].
        EngineObject.DestroyImmediate(bones[0].SceneObject);
        var skin = new SceneObject("skin").AddComponent<SkinnedMeshRenderer>();
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right] };
        RiggingUtils.Rig(skin, mesh, rig);

        Assert.Equal(bones[1..], skin.Bones);
        var weight = mesh.BoneWeights[0];
        Assert.Equal((0, 1, 2, 3), (weight.boneIndex0, weight.boneIndex1, weight.boneIndex2, weight.boneIndex3));
        // Vertex 2 was never given an influence and keeps an empty weight.
        Assert.Equal(default, mesh.BoneWeights[2]);
        Assert.Equal(5, mesh.BindPoses.Length);
    }
}
