/*
 * Turns the light shapes into texels: it measures the lights and grid through PreCalculate,
 * narrows the work to a voxel range with CalculateSubRes, then sums the brightness of the lights
 * at each voxel centre. Texels are read from the texture first and written back at the end, so
 * voxels outside the range keep their values in a partial bake. In large volumes, Regions groups
 * the light boxes so that voxels outside the groups skip the per-light work.
 */
using Marrowby.Engine;

namespace Tessel;

public partial class VolumeLights
{
    /// <summary>
    /// Bakes the lights into <paramref name="tex"/>, making a new one when there is none or its size differs
    /// from the resolution, and returns the union box in <paramref name="bounds"/>. <paramref name="boundsToUpdate"/>
    /// limits the work to the voxels it covers; <paramref name="onBakeProgress"/> hears (voxels done, fraction).
    /// </summary>
    public void Bake(ref Texture3D? tex, ref Bounds bounds, Bounds? boundsToUpdate = null, Action<int, float>? onBakeProgress = null)
    {
        List<AVolLight> lights = [];
        Dictionary<AVolLight, Bounds> lightsBounds = [];
        var res = default(Vector3Int);
        PreCalculate(ref lights, ref lightsBounds, ref bounds, ref res);
        // In floating point: with no cap an axis, three large axes overflow any integer product.
        var voxels = (double)res.x * res.y * res.z;
        // Checked before any texture is allocated. On this return the caller's bounds already hold
        // the new union, while tex is untouched.
        if (voxels > MaxVoxels)
        {
            Log.Error($"A light volume of {res.x}x{res.y}x{res.z} voxels is too large to bake; use larger voxels.");
            return;
        }
        var update = boundsToUpdate ?? bounds;
        var taking = lights.Where(l => Touches(lightsBounds[l], update)).ToList();
        var (minCoords, maxCoords, subRes) = (default(Vector3Int), default(Vector3Int), default(Vector3Int));
        CalculateSubRes(bounds, res, update, ref minCoords, ref maxCoords, ref subRes);

        if (tex is null || tex.IsDestroyed || tex.Width != res.x || tex.Height != res.y || tex.Depth != res.z)
        {
            tex = new Texture3D(res.x, res.y, res.z, TextureFormat.R8, "Baked lights")
            {
                Filter = TextureFilter.Bilinear,
                Wrap = TextureWrap.Clamp,
                MipMaps = false,
            };
        }
        // Below the threshold null stands for no regions, and every voxel in the range is
        // evaluated.
        var regions = voxels >= RegionThreshold ? Regions(taking.Select(l => lightsBounds[l])) : null;
        var texels = tex.GetPixels32();
        var total = Math.Max(subRes.x, 0) * Math.Max(subRes.y, 0) * Math.Max(subRes.z, 0);
        var n = 0;
        // Set on the same lights that the finally block clears, so a throwing light or progress
        // callback cannot leave the flag on.
        foreach (var light in taking)
        {
            light.Baking = true;
        }
        try
        {
            for (var z = minCoords.z; z < maxCoords.z; z++)
            {
                for (var y = minCoords.y; y < maxCoords.y; y++)
                {
                    for (var x = minCoords.x; x < maxCoords.x; x++)
                    {
                        // Half a voxel is added to sample centres, not corners: with 4 voxels on x
                        // the fractions are 0.125, 0.375, 0.625 and 0.875.
                        var centre = bounds.InnerLerp((x + 0.5f) / res.x, (y + 0.5f) / res.y, (z + 0.5f) / res.z);
                        if (regions is null || regions.Any(r => r.Contains(centre)))
                        {
                            var sum = 0f;
                            foreach (var light in taking)
                            {
                                if (lightsBounds[light].Contains(centre))
                                {
                                    sum += light.GetValue(centre);
                                }
                            }
                            // Overlapping lights add up before the limit: 0.7 and 0.6 store 255,
                            // while 0.5 alone gives 127.5 and rounds to 128.
                            var level = (byte)MathF.Round(Maths.Clamp01(sum) * 255f, MidpointRounding.ToEven);
                            texels[x + (res.x * (y + (res.y * z)))] = new Color32(level, 0, 0, 255);
                            onBakeProgress?.Invoke(n, n / (float)total);
                        }
                        // Skipped voxels count too, so the reported fraction follows the position
                        // in the range.
                        n++;
                    }
                }
            }
        }
        finally
        {
            foreach (var light in taking)
            {
                light.Baking = false;
            }
        }
        onBakeProgress?.Invoke(total, 1f);
        tex.SetPixels32(texels);
        tex.Apply();
    }

    // Each box joins the first region that overlaps it, or starts a new one; regions are not merged afterwards.
    private static List<Bounds> Regions(IEnumerable<Bounds> boxes)
    {
        var regions = new List<Bounds>();
        foreach (var box in boxes)
        {
            // Tested against regions as grown so far, so the order of the boxes affects the
            // grouping. A voxel lying in two regions is still evaluated once.
            var i = regions.FindIndex(r => Touches(r, box));
            if (i < 0)
            {
                regions.Add(box);
            }
            else
            {
                var grown = regions[i];
                grown.Encapsulate(box);
                // The enlarged box must be stored back, because the list handed out a copy.
                regions[i] = grown;
            }
        }
        foreach (var region in regions)
        {
            DebugUtils.DrawWireCube(region.Center, region.Size, Color.Red, RegionLineSeconds);
        }
        return regions;
    }

    // Overlap with touching faces counted.
    private static bool Touches(Bounds a, Bounds b)
    {
        var (aMin, aMax, bMin, bMax) = (a.Min, a.Max, b.Min, b.Max);
        return aMin.x <= bMax.x && aMax.x >= bMin.x && aMin.y <= bMax.y && aMax.y >= bMin.y && aMin.z <= bMax.z && aMax.z >= bMin.z;
    }
}
