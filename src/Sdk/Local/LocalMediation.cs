using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The mediation SDK kept on this machine. Every unit fills with a house card on the next frame; a show
/// puts up <see cref="HouseAdCard"/>, which freezes play and takes all input until it closes. Load and
/// display failures can be scripted, for tests and play scripts.
/// </summary>
public sealed partial class LocalMediation : IMediationSdk
{
    /// <summary>The network name house cards report.</summary>
    public const string NETWORK = "house";

    private readonly HashSet<(MediationFormat, string)> _ready = [];
    private readonly HashSet<(MediationFormat, string)> _loading = [];
    private readonly Dictionary<MediationFormat, int> _failLoads = [];
    private readonly Dictionary<MediationFormat, int> _failDisplays = [];
    private bool _initialized;

    public event Action? Initialized;

    public event Action<MediationFormat, string>? Loaded;

    public event Action<MediationFormat, string, string>? LoadFailed;

    public event Action<MediationFormat, string, string>? DisplayFailed;

    public event Action<MediationFormat, string>? Displayed;

    public event Action<MediationFormat, string>? Clicked;

    public event Action<MediationFormat, string>? Hidden;

    public event Action<string>? RewardReceived;

    public event Action<MediationFormat, AdImpression>? RevenuePaid;

    /// <summary>The card on screen, if any.</summary>
    public HouseAdCard? Showing { get; private set; }

    /// <summary>How many loads were asked for, per format (for tests of the reload rules).</summary>
    public Dictionary<MediationFormat, int> LoadRequests { get; } = [];

    /// <summary>Makes the next <paramref name="count"/> loads of a format fail.</summary>
    public void FailLoads(MediationFormat format, int count) => _failLoads[format] = count;

    /// <summary>Makes the next <paramref name="count"/> shows of a format fail to display.</summary>
    public void FailDisplays(MediationFormat format, int count) => _failDisplays[format] = count;

    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        World.Current.Post(() => Initialized?.Invoke());
    }

    public void Load(MediationFormat format, string adUnitId)
    {
        LoadRequests[format] = LoadRequests.GetValueOrDefault(format) + 1;
        if (string.IsNullOrEmpty(adUnitId) || _ready.Contains((format, adUnitId)) || !_loading.Add((format, adUnitId)))
        {
            return;
        }
        World.Current.Post(() =>
        {
            _loading.Remove((format, adUnitId));
            if (Consume(_failLoads, format))
            {
                LoadFailed?.Invoke(format, adUnitId, "No fill");
                return;
            }
            _ready.Add((format, adUnitId));
            Loaded?.Invoke(format, adUnitId);
        });
    }

    public bool IsReady(MediationFormat format, string adUnitId) => !string.IsNullOrEmpty(adUnitId) && _ready.Contains((format, adUnitId));

    public void Show(MediationFormat format, string adUnitId)
    {
        if (Showing.Exists())
        {
            PostDisplayFailed(format, adUnitId, "Another advertisement is on screen");
            return;
        }
        if (!_ready.Remove((format, adUnitId)))
        {
            PostDisplayFailed(format, adUnitId, "Not loaded");
            return;
        }
        if (Consume(_failDisplays, format))
        {
            PostDisplayFailed(format, adUnitId, "Display failed");
            return;
        }
        Showing = HouseAdCard.Open(format, adUnitId, OnCardClosed);
        Displayed?.Invoke(format, adUnitId);
    }

    private void OnCardClosed(HouseAdCard card, bool watchedToEnd)
    {
        Showing = null;
        if (card.Format == MediationFormat.Rewarded && watchedToEnd)
        {
            RewardReceived?.Invoke(card.AdUnitId);
        }
        Hidden?.Invoke(card.Format, card.AdUnitId);
    }

    private void PostDisplayFailed(MediationFormat format, string adUnitId, string reason)
        => World.Current.Post(() => DisplayFailed?.Invoke(format, adUnitId, reason));

    private static bool Consume(Dictionary<MediationFormat, int> scripted, MediationFormat format)
    {
        if (scripted.GetValueOrDefault(format) <= 0)
        {
            return false;
        }
        scripted[format]--;
        return true;
    }

    /// <summary>Reports a click, as a network would; house cards themselves report none.</summary>
    public void SimulateClick(MediationFormat format, string adUnitId) => Clicked?.Invoke(format, adUnitId);

    /// <summary>Reports a paid impression, as a network would; house cards themselves earn nothing.</summary>
    public void SimulateRevenue(MediationFormat format, AdImpression impression) => RevenuePaid?.Invoke(format, impression);
}
