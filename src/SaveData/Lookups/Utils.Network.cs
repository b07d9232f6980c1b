using System.Collections;
using System.Globalization;
using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// The save-data library's helpers for game code: an internet-time lookup, an IP-and-location lookup,
/// short number texts, normally distributed random numbers and small list, vector and angle helpers.
/// </summary>
public static partial class Utils
{
    private const string TimeFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";
    private const string LocationPath = "/json?fields=query,status,countryCode,regionName,city,timezone,offset,currency&lang=en";
    private const string Success = "success";

    private static readonly HttpClient TimeClient = new();
    private static readonly WorldLocal<DateTime> InternetTime = new();
    private static readonly WorldLocal<IpAndLocationData?> Location = new();

    /// <summary>The web site whose HTTPS date header gives the time; a setting, empty unless one is given.</summary>
    public static string TIME_HOST => SaveDataSettings.Current.TimeHost;

    /// <summary>The IP-geolocation service; a setting, empty unless one is given.</summary>
    public static string LOCATION_HOST => SaveDataSettings.Current.LocationHost;

    /// <summary>The last time lookup's result, in local time; the smallest date-time while one runs or after one failed.</summary>
    public static DateTime internetTimeResult
    {
        get => InternetTime.Value;
        private set => InternetTime.Value = value;
    }

    /// <summary>The last successful location lookup's answer; null until one succeeds.</summary>
    public static IpAndLocationData? ipAndLocationResult
    {
        get => Location.Value;
        private set => Location.Value = value;
    }

    /// <summary>
    /// A routine that asks <see cref="TIME_HOST"/> for the time on a worker thread and stores it in
    /// <see cref="internetTimeResult"/>. Run it on a component and read the result when it ends.
    /// </summary>
    public static IEnumerator GetTimeFromInternet()
    {
        internetTimeResult = DateTime.MinValue;
        var settings = SaveDataSettings.Current;
        var client = World.Current.GetService<HttpClient>() ?? TimeClient;
        var host = TIME_HOST;
        var fetch = Task.Run(() => FetchTimeAsync(client, host, settings.LookupTimeoutSeconds));
        while (!fetch.IsCompleted)
        {
            yield return null;
        }
        var (time, error) = fetch.Result;
        if (error is not null)
        {
            Log.Exception(error);
        }
        internetTimeResult = time;
    }

    /// <summary>
    /// A routine that asks <see cref="LOCATION_HOST"/> for this device's public address and place and,
    /// when the answer's status is "success", stores it in <see cref="ipAndLocationResult"/>. Neither the
    /// address nor the place is logged.
    /// </summary>
    public static IEnumerator GetIpAndLocation()
    {
        WebRequest request;
        try
        {
            request = new WebRequest(HttpMethod.Get, LookupAddress.Build(LOCATION_HOST, Uri.UriSchemeHttp, LocationPath).AbsoluteUri)
            {
                TimeoutSeconds = SaveDataSettings.Current.LookupTimeoutSeconds,
            };
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(exception.Message);
            yield break;
        }
        using (request)
        {
            yield return request.Send();
            if (request.Result != WebResult.Success)
            {
                Log.Error(request.Error ?? "The location lookup failed.");
                yield break;
            }
            ReadLocation(request.Text);
        }
    }

    private static void ReadLocation(string body)
    {
        IpAndLocationData? answer;
        try
        {
            answer = JsonFields.FromJson<IpAndLocationData>(body);
        }
        catch (System.Text.Json.JsonException exception)
        {
            Log.Exception(exception);
            return;
        }
        if (answer?.status != Success)
        {
            // The status alone: the rest of the answer may describe where the player is.
            Log.Error("GetLocation error: status " + (answer?.status ?? "missing"));
            return;
        }
        Log.Info("GetLocation succeeded.");
        answer.ip = answer.query;
        ipAndLocationResult = answer;
    }

    private static async Task<(DateTime Time, Exception? Error)> FetchTimeAsync(HttpClient client, string host, float timeoutSeconds)
    {
        try
        {
            var address = LookupAddress.Build(host, Uri.UriSchemeHttps, "/");
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(timeoutSeconds, 0.01f)));
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.Headers.TryGetValues("date", out var values))
            {
                throw new FormatException("The time source's answer has no date header.");
            }
            var text = values.First();
            var utc = DateTime.ParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
            return (utc.ToLocalTime(), null);
        }
        catch (Exception exception)
        {
            return (DateTime.MinValue, exception);
        }
    }
}
