using Marrowby.Engine;

namespace Tessel;

/// <summary>Where a tool may keep a baked light volume and its placement; the bake itself neither fills nor reads it.</summary>
public class VolumeLightData : ConfigAsset
{
    public Texture3D? lightsMap;
    public Vector3[] inverseTransformedCorners = [];
    public Matrix4x4 intermediateTransformation = Matrix4x4.Identity;
}
