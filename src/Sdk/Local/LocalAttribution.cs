namespace Plinth;

/// <summary>The attribution SDK kept on this machine: what it would track goes to the local event file.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string SOURCE = "attribution";

    private readonly string _adid = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));

    /// <summary>True once started.</summary>
    public bool Started { get; private set; }

    // The app token is not written anywhere: only that start-up happened.
    public void Start(string appToken, bool production, bool suppressLog)
    {
        Started = true;
        LocalEventFile.Instance.Append(SOURCE, "start", [new("environment", production ? "production" : "sandbox")]);
    }

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        var fields = attributionEvent.CallbackParameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)).ToList();
        if (attributionEvent.Revenue is { } revenue)
        {
            fields.Add(new("revenue", revenue));
            fields.Add(new("currency", attributionEvent.Currency));
        }
        LocalEventFile.Instance.Append(SOURCE, attributionEvent.Token, fields);
    }

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        var fields = new List<KeyValuePair<string, object?>>
        {
            new("source", record.Source),
            new("revenue", record.Revenue),
            new("currency", record.Currency),
            new("network", record.Network),
            new("ad_unit", record.AdUnit),
            new("placement", record.Placement),
        };
        fields.AddRange(record.CallbackParameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
        LocalEventFile.Instance.Append(SOURCE, "ad_revenue", fields);
    }

    /// <summary>Answers at once with an id made for this process.</summary>
    public void GetAdid(Action<string?> onAdid) => onAdid(_adid);
}
