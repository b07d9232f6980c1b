namespace Oskel;

/// <summary>Fixed texts of the bridge layer.</summary>
public static class CONSTANT
{
    public const string Prefix = "[Pellam3rdLib]";
    public const string AdUnitClassName = "Oskel.AdUnitModule{0}_{1}";
    public const string Check_rev = "CHECK_REV";

    /// <summary>Where the bridge layer's notes live; nothing reads it.</summary>
    public const string SdkUrl = "https://marrowby.invalid/bridge";
}
