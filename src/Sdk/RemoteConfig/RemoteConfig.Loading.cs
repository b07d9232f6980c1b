using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Plinth;

public partial class RemoteConfig
{
    // The fields a remote value of the same name sets; every other field is derived or fixed.
    private static readonly string[] RemoteKeys =
    [
        nameof(mapDisplayIdx), nameof(upAppVersion), nameof(adsConfigStr), nameof(logEnable),
        nameof(DisableShowAdsbreak), nameof(blockAdsStr), nameof(timeBetweenAdsBreak), nameof(bypass_map_select),
    ];

    /// <summary>
    /// A fresh configuration from remote values given as texts: each value whose key names a remote field
    /// sets it, converted by the JSON serializer; other keys are ignored. A value that cannot be converted
    /// throws, failing the whole load.
    /// </summary>
    public static RemoteConfig FromRemoteJson(string json)
    {
        var all = JObject.Parse(json);
        // Only exact names: the serializer would otherwise also match fields that differ in case.
        var picked = new JObject();
        foreach (var property in all.Properties())
        {
            if (Array.IndexOf(RemoteKeys, property.Name) >= 0)
            {
                picked[property.Name] = property.Value;
            }
        }
        return picked.ToObject<RemoteConfig>(JsonSerializer.CreateDefault()) ?? new RemoteConfig();
    }
}
