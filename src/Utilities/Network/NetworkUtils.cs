using System.Collections;
using System.Globalization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>A reachability probe: one header-only request, reported in the log and to a callback.</summary>
public static class NetworkUtils
{
    private const string Prefix = "Ping";
    private static readonly Color PrefixColor = new(1f, 0.9215686f, 0.0156863f, 1f);
    private static readonly WorldLocal<DummyMono?> _pinger = new();

    /// <summary>The host of the probe routines, made on first use and kept across scene loads.</summary>
    public static DummyMono pinger
    {
        get
        {
            if (!_pinger.Value.Exists())
            {
                var host = DummyMono.Create("Pinger", "pinger");
                EngineObject.KeepAcrossLoads(host);
                _pinger.Value = host;
            }
            return _pinger.Value!;
        }
    }

    public static Routine? Ping(string url, float maxTimeout = 3f, string? pingName = null, Action<bool>? onDone = null)
        => pinger.StartRoutine(WWWRoutine(url, maxTimeout, pingName, onDone));

    /// <summary>Succeeds only on status 200; any failure, a malformed address included, reports false and never throws.</summary>
    public static IEnumerator WWWRoutine(string url, float maxTimeout, string? pingName, Action<bool>? resultCallback)
    {
        var probe = World.Current.GetService<IWebProbe>() ?? new HttpWebProbe();
        Task<int?>? request = null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            request = probe.HeadAsync(address, TimeSpan.FromSeconds((int)maxTimeout));
            yield return new WaitUntil(() => request.IsCompleted);
        }
        var succeeded = request is { IsCompletedSuccessfully: true, Result: 200 };
        var outcome = succeeded ? "succeeded" : string.Format(CultureInfo.CurrentCulture, "failed after {0:N2}", maxTimeout);
        SuperLog.Log(string.Format(CultureInfo.CurrentCulture, "Ping {0} {1}", pingName, outcome), prefix: Prefix, prefixColor: PrefixColor);
        resultCallback?.Invoke(succeeded);
    }
}
