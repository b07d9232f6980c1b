namespace Marrowby.Engine;

/// <summary>The 32 layer names of the current world. Layer 0 is "Default"; content names the rest.</summary>
public static class Layers
{
    public const int Default = 0;

    public static string LayerToName(int layer)
        => (uint)layer < 32 ? World.Current.LayerNames[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(World.Current.LayerNames, name);

    /// <summary>Names a layer for this world.</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
        }
        World.Current.LayerNames[layer] = name;
    }
}
