namespace Marrowby.Engine;

/// <summary>
/// Material settings that light a lit surface from a baked brightness volume: the red channel of
/// <see cref="Volume"/>, spread over the world box from <see cref="BoxMin"/> to <see cref="BoxMin"/> +
/// <see cref="BoxSize"/>, adds <see cref="LightColor"/> times the brightness there.
/// </summary>
public static class VolumeLighting
{
    public const string Volume = "_LightVolume";
    public const string BoxMin = "_LightVolumeMin";
    public const string BoxSize = "_LightVolumeSize";
    public const string LightColor = "_LightVolumeColor";

    /// <summary>Makes the material read the volume over the box in the given colour.</summary>
    public static void Apply(Material material, Texture3D volume, Bounds box, Color color)
    {
        ArgumentNullException.ThrowIfNull(material);
        material.SetVolumeTexture(Volume, volume);
        var min = box.Min;
        material.SetVector(BoxMin, new Vector4(min.x, min.y, min.z, 0f));
        var size = box.Size;
        material.SetVector(BoxSize, new Vector4(size.x, size.y, size.z, 0f));
        material.SetColor(LightColor, color);
    }
}
