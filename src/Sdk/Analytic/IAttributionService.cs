namespace Plinth;

/// <summary>The attribution SDK as the SDK's wrappers use it.</summary>
public interface IAttributionService
{
    void Start(string appToken, bool production, bool suppressLog);

    void TrackEvent(AttributionEvent attributionEvent);

    void TrackAdRevenue(AdRevenueRecord record);

    /// <summary>Asks for the device id the attribution SDK gave this installation; the answer may come later and on another thread.</summary>
    void GetAdid(Action<string?> onAdid);
}
