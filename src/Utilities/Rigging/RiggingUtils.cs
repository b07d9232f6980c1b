using Marrowby.Engine;

namespace Tessel;

/// <summary>Writes collected per-vertex bone influences into a skinned mesh.</summary>
public static class RiggingUtils
{
    private const int MaxInfluences = 4;

    /// <summary>Sets the renderer's bones, one bone weight per vertex and the bind poses.</summary>
    public static void Rig(SkinnedMeshRenderer smr, Mesh mesh, VertexRigData data)
    {
        data.GenerateIndexMap(out var bones, out var indices);
        smr.Bones = bones;
        var weights = new BoneWeight[mesh.VertexCount];
        for (var i = 0; i < weights.Length; i++)
        {
            if (data.GetInfluences(i) is { } influences)
            {
                weights[i] = CreateBoneWeight(influences, indices);
            }
        }
        mesh.BoneWeights = weights;
        mesh.BindPoses = [.. bones.Select(b => b.WorldToLocal * smr.Transform.LocalToWorld)];
    }

    /// <summary>The known bones of the map in order, their weights unchanged, in at most four slots.</summary>
    public static BoneWeight CreateBoneWeight(Dictionary<Transform, float> weights, Dictionary<Transform, int> indexDict)
    {
        var result = default(BoneWeight);
        var slot = 0;
        foreach (var (bone, weight) in weights)
        {
            if (slot == MaxInfluences)
            {
                break;
            }
            if (indexDict.TryGetValue(bone, out var index))
            {
                result.SetSlot(slot++, index, weight);
            }
        }
        return result;
    }

    /// <summary>Per vertex, how strongly each bone pulls on it; maps keep insertion order.</summary>
    public class VertexRigData
    {
        public Dictionary<int, Dictionary<Transform, float>> data = [];

        /// <summary>Sets the bone's weight on the vertex; a negative weight is ignored.</summary>
        public void AddInfluence(int index, Transform t, float weight = 1f)
        {
            if (weight < 0f)
            {
                return;
            }
            if (!data.TryGetValue(index, out var influences))
            {
                influences = [];
                data[index] = influences;
            }
            influences[t] = weight;
        }

        public void RemoveInfluence(int index, Transform t) => data.GetValueOrDefault(index)?.Remove(t);

        public void ClearInfluence(int index) => data.Remove(index);

        public Dictionary<Transform, float>? GetInfluences(int index) => data.GetValueOrDefault(index);

        /// <summary>The bone's weight on the vertex, or −1.</summary>
        public float GetInfluence(int index, Transform t)
            => data.TryGetValue(index, out var influences) && influences.TryGetValue(t, out var weight) ? weight : -1f;

        /// <summary>Takes over the other's vertex entries (the same map objects), replacing existing ones.</summary>
        public void Append(VertexRigData other)
        {
            foreach (var (index, influences) in other.data)
            {
                data[index] = influences;
            }
        }

        public void NormalizeInfluences(int index)
        {
            if (!data.TryGetValue(index, out var influences))
            {
                return;
            }
            var sum = influences.Values.Sum();
            if (sum == 0f)
            {
                return;
            }
            foreach (var bone in influences.Keys.ToList())
            {
                influences[bone] /= sum;
            }
        }

        /// <summary>Heaviest first, keeping influences only until they add up to exactly 1.</summary>
        public void TrimInfluences(int index)
        {
            if (!data.TryGetValue(index, out var influences))
            {
                return;
            }
            var trimmed = new Dictionary<Transform, float>();
            var total = 0f;
            foreach (var (bone, weight) in influences.OrderByDescending(static p => p.Value))
            {
                if (total >= 1f)
                {
                    continue;
                }
                total += weight;
                trimmed[bone] = total > 1f ? weight - (total - 1f) : weight;
            }
            data[index] = trimmed;
        }

        /// <summary>The live bones in order of first appearance, and each bone's position in that list.</summary>
        public void GenerateIndexMap(out Transform[] bones, out Dictionary<Transform, int> indices)
        {
            var list = new List<Transform>();
            indices = [];
            foreach (var influences in data.Values)
            {
                foreach (var bone in influences.Keys)
                {
                    if (bone.Exists() && !indices.ContainsKey(bone))
                    {
                        indices[bone] = list.Count;
                        list.Add(bone);
                    }
                }
            }
            bones = [.. list];
        }
    }
}
