using Marrowby.Engine;

namespace Oskel;

/// <summary>The bridge layer's service settings and advertisement units; every key and id is designer data.</summary>
public class Oskel_Data : ConfigAsset
{
    public const string ResourceName = "Oskel_Data";

    public string LinkGoogleSheet = "";
    public string NameGoogleSheet = "";
    public string AppFlyer_DevKey = "";
    public string Facebook_AppID = "";
    public string Facebook_ClientToken = "";
    public bool IsMediationDebugger;
    public AD_NETWORK MEDIATION_NETWORK;
    public string AppLovin_SDK_Key = "";
    public string IS_App_Key = "";
    public string Google_Android_AppID = "";
    public string Google_IOS_AppID = "";
    public Dictionary<AD_TYPE, List<AdUnitData>> adUnits = Enum.GetValues<AD_TYPE>().ToDictionary(t => t, _ => new List<AdUnitData>());
    public BannerPosition BannerPosition = BannerPosition.CenterLeft;
    public BannerPosition MrecsPosition = BannerPosition.CenterLeft;
    public bool BannerDefaultShow;
    public bool MrecsDefaultShow;
    public bool IsAdptiveBanner;
    public Dictionary<string, string> RemoteDataDefault = [];
    public Dictionary<string, string> FirebaseRemoteDatas = [];
    public bool CHEAT_BUILD;
    public string Report = "";

    /// <summary>The packaged data object, or an empty one (with a warning) when none is packaged.</summary>
    public static Oskel_Data LoadPackaged()
    {
        var data = Assets.Load<Oskel_Data>(ResourceName);
        if (data is not null)
        {
            return data;
        }
        Log.Warning(CONSTANT.Prefix + "==> No " + ResourceName + " is packaged; empty settings are used <==");
        return Create<Oskel_Data>();
    }

    /// <summary>The unit ids of a kind, in list order, of one network when given.</summary>
    public List<string> getAdUnitIds(AD_TYPE type, AD_NETWORK? network = null)
    {
        if (!adUnits.TryGetValue(type, out var units))
        {
            units = [];
            adUnits[type] = units;
        }
        return [.. units.Where(u => network is null || u.network == network).Select(u => u.UnitId)];
    }

    /// <summary>The network of the unit at <paramref name="index"/>; <see cref="AD_NETWORK.Base"/> when the kind is missing.</summary>
    public AD_NETWORK getAdNetOfID(AD_TYPE type, int index)
        => adUnits.TryGetValue(type, out var units) ? units[index].network : AD_NETWORK.Base;

    /// <summary>The network of the first unit with that id; <see cref="AD_NETWORK.Base"/> when none has it.</summary>
    public AD_NETWORK getAdNetOfID(AD_TYPE type, string id)
        => adUnits.TryGetValue(type, out var units) ? units.FirstOrDefault(u => u.UnitId == id)?.network ?? AD_NETWORK.Base : AD_NETWORK.Base;
}
