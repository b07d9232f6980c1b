namespace Plinth;

/// <summary>Interstitial rules of one placement; missing fields keep these defaults.</summary>
public class InterstitialConfig
{
    /// <summary>The placement this entry governs (exact, case-sensitive match).</summary>
    public string? placement;

    /// <summary>Seconds since the first open before this placement may show.</summary>
    public float timeStartShow = 60f;

    /// <summary>Seconds since the shared advertisement timer.</summary>
    public float timeBetween = 30f;

    /// <summary>First session number in which this placement may show.</summary>
    public int sessionToShow = 1;

    /// <summary>False blocks the placement.</summary>
    public bool enable = true;
}
