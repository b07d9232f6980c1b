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
    public static void ClearData() => StoredSettings.DeleteAll();

    /// <summary>Draws the twelve edges of the axis-aligned box with the engine's debug lines.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size, Color color, float duration = 0f, bool depthTest = true)
    {
        foreach (var (from, to) in new Bounds(center, size).GetEdges())
        {
            DebugDraw.Line(from, to, color, duration, depthTest);
        }
    }
}
