using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Samples the combined brightness of the light shapes under <see cref="LightsRoot"/> on a voxel grid over
/// all of them and stores it in a one-channel volume texture. A bake can redo the whole volume or only the
/// voxels inside a box; large volumes skip the space between groups of lights.
/// </summary>
public partial class VolumeLights : Component
{
    /// <summary>From this many voxels on, lights are grouped into regions and empty space is skipped.</summary>
    public const int RegionThreshold = 100_000;

    /// <summary>Most voxels a whole volume may have; one long axis alone is fine, the bake refuses the total.</summary>
    public const long MaxVoxels = 256L * 256L * 256L;

    /// <summary>How long region boxes stay on screen after a bake.</summary>
    public const float RegionLineSeconds = 10f;

    public Vector3 voxelSize = new(0.15f, 0.15f, 0.15f);
    public Transform? targetTransform;
    public Transform? targetLightsRoot;
    public VolumeLightData? targetData;

    /// <summary>Where the lights are looked for: <see cref="targetLightsRoot"/>, or this object.</summary>
    public Transform LightsRoot => targetLightsRoot.Exists() ? targetLightsRoot! : Transform;

    /// <summary>Every light under the root, the root included, on active objects only.</summary>
    public List<AVolLight> GetLights() => [.. LightsRoot.SceneObject.GetComponentsInChildren<AVolLight>()];

    /// <summary>
    /// The lights, each light's world box, the union of the boxes and the resolution: the union's size over
    /// <see cref="voxelSize"/> per axis, rounded up, at least 1; (1, 1, 1) when the voxel size has no length.
    /// A light whose box is not finite cannot be baked and is left out with a warning.
    /// </summary>
    public void PreCalculate(ref List<AVolLight> lights, ref Dictionary<AVolLight, Bounds> lightsBounds, ref Bounds bounds, ref Vector3Int res)
    {
        lights = [];
        lightsBounds = [];
        foreach (var light in GetLights())
        {
            var box = light.GetWorldBounds();
            if (!IsFinite(box.Min) || !IsFinite(box.Max))
            {
                Log.Warning($"The light {light.Name} has no finite box and is left out of the volume.");
                continue;
            }
            lights.Add(light);
            lightsBounds[light] = box;
        }
        bounds = Math3DUtils.UnionBounds(lightsBounds.Values);
        res = Resolution(bounds.Size, voxelSize);
    }

    /// <summary>The voxel range covering <paramref name="subBounds"/> inside <paramref name="bounds"/> at resolution <paramref name="res"/>.</summary>
    public static void CalculateSubRes(Bounds bounds, Vector3Int res, Bounds subBounds, ref Vector3Int minCoords, ref Vector3Int maxCoords, ref Vector3Int subRes)
    {
        var low = bounds.InnerInverseLerp(subBounds.Min, true);
        var high = bounds.InnerInverseLerp(subBounds.Max, true);
        minCoords = new Vector3Int(Maths.FloorToInt(low.x * res.x), Maths.FloorToInt(low.y * res.y), Maths.FloorToInt(low.z * res.z));
        maxCoords = new Vector3Int(Maths.CeilToInt(high.x * res.x), Maths.CeilToInt(high.y * res.y), Maths.CeilToInt(high.z * res.z));
        subRes = maxCoords - minCoords;
    }

    // Voxels per axis, worked out in double so a huge or infinite quotient never saturates an int cast.
    private static Vector3Int Resolution(Vector3 size, Vector3 voxel)
    {
        if (voxel.LengthSquared == 0f)
        {
            return new Vector3Int(1, 1, 1);
        }
        int Axis(float extent, float step)
        {
            if (!(step > 0f))
            {
                return 1;
            }
            var count = Math.Ceiling((double)extent / step);
            return double.IsNaN(count) ? 1 : (int)Math.Clamp(count, 1d, int.MaxValue);
        }
        return new Vector3Int(Axis(size.x, voxel.x), Axis(size.y, voxel.y), Axis(size.z, voxel.z));
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
}
