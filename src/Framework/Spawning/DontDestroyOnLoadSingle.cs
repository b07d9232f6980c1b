namespace Tessel;

/// <summary>Keeps its object across scene loads; duplicates are not removed.</summary>
public sealed class DontDestroyOnLoadSingle : DontDestroyOnLoad
{
}
