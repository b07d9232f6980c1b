/// <summary>The actions the in-game debug options list, by name.</summary>
public partial class GameManager
{
    /// <summary>Debug: 200 candy.</summary>
    public static void DebugHackCandy() => Instance?.HackCandy(200);

    /// <summary>Debug: every skin unlocked.</summary>
    public static void DebugHackUnlockAllSkin() => Instance?.shopProfile.UnlockAllSkins();

    /// <summary>Debug: every map tile unlocked while on.</summary>
    public static void DebugOnUnlockAllMap() => Instance?.SetHack(true);

    public static void DebugOffUnlockAllMap() => Instance?.SetHack(false);
}
