namespace Tessel;

/// <summary>The tick on which a tween advances.</summary>
public enum TweenUpdateKind
{
    Normal,
    Late,
    Fixed,
}
