using Marrowby.Engine;

namespace Tessel;

/// <summary>Debug switches (inert: cheats hold no state in the shipped game), a clear-all-settings action and a wire box.</summary>
public static class DebugUtils
{
    public static bool IsGod
    {
        get => false;
        set => _ = value;
    }

    public static bool IsSorrel
    {
        get => false;
        set => _ = value;
    }

    public static bool IsDebug => true;

    public static bool ToggleGodMode() => false;

    public static bool ToggleIsSorrel() => false;

    public static void ToggleDebugUI(bool? forceValue = null) => _ = forceValue;

    public static void UnlockAll()
    {
    }

    public static void AddCoins()
    {
    }

    public static void AddMoreCoins()
    {
    }

    /// <summary>Deletes every stored setting.</summary>
    public static void ClearData() => World.Current.GetService<ISettingsStore>()?.DeleteAll();

    /// <summary>Draws the twelve edges of the axis-aligned box with the engine's debug lines.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size, Color color, float duration = 0f, bool depthTest = true)
    {
        if (World.Current.GetService<IDebugDrawing>() is not { } drawing)
        {
            return;
        }
        foreach (var (from, to) in BoxEdges(new Bounds(center, size)))
        {
            drawing.DrawLine(from, to, color, duration, depthTest);
        }
    }

    /// <summary>The twelve edges of a box, as pairs of corners.</summary>
    internal static IEnumerable<(Vector3 From, Vector3 To)> BoxEdges(Bounds box)
    {
        var min = box.Min;
        var max = box.Max;
        Vector3 Corner(int i) => new((i & 1) == 0 ? min.x : max.x, (i & 2) == 0 ? min.y : max.y, (i & 4) == 0 ? min.z : max.z);
        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    yield return (Corner(i), Corner(i | bit));
                }
            }
        }
    }
}
