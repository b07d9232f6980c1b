using Marrowby.Engine;

/// <summary>The actions the in-game debug options list, by name.</summary>
public partial class GameManager
{
    /// <summary>Lists the game's four debug actions in the debug options panel under their names.</summary>
    private static void AddDebugOptions()
    {
        DebugOptions.Add("HackCandy", DebugHackCandy);
        DebugOptions.Add("HackUnlockAllSkin", DebugHackUnlockAllSkin);
        DebugOptions.Add("OnUnlockAllMap", DebugOnUnlockAllMap);
        DebugOptions.Add("OffUnlockAllMap", DebugOffUnlockAllMap);
    }

    /// <summary>Debug: 200 candy.</summary>
    public static void DebugHackCandy() => Instance?.HackCandy(200);

    /// <summary>Debug: every skin unlocked.</summary>
    public static void DebugHackUnlockAllSkin() => Instance?.shopProfile.UnlockAllSkins();

    /// <summary>Debug: every map tile unlocked while on.</summary>
    public static void DebugOnUnlockAllMap() => Instance?.SetHack(true);

    public static void DebugOffUnlockAllMap() => Instance?.SetHack(false);
}
