namespace Tessel;

/// <summary>The ticks of a frame: normal, late and fixed.</summary>
[Flags]
public enum UpdateType
{
    Normal = 1,
    Late = 2,
    Fixed = 4,
}
