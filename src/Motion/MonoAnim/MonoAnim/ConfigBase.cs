namespace Tessel.MonoAnim;

/// <summary>Settings every component animation shares: tags, when it runs and reverts, and how long it takes.</summary>
[Serializable]
public sealed class ConfigBase
{
    private static readonly char[] TagSeparators = [' ', ',', ';'];

    /// <summary>Free-text tags, separated by blanks, commas or semicolons.</summary>
    public string tags = "";
    public bool runOnEnable;
    public bool revertBeforeRun = true;
    public bool revertOnDisable;

    /// <summary>Seconds.</summary>
    public float duration = 0.25f;

    /// <summary>The tag pieces; empty pieces stay, so "a, b" gives "a", "" and "b".</summary>
    public string[] Tags => (tags ?? "").Split(TagSeparators);
}
