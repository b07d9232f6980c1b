namespace Halvard;

/// <summary>The location service's answer: the public address it saw and where that address is.</summary>
[Serializable]
public sealed class IpAndLocationData
{
    /// <summary>The public IP address the service saw.</summary>
    public string query = "";

    public string ip = "";

    /// <summary>"success" when the service found the address.</summary>
    public string status = "";

    public string countryCode = "";

    public string regionName = "";

    public string city = "";

    public string timezone = "";

    /// <summary>The time zone's offset from UTC, in seconds.</summary>
    public int offset;

    public string currency = "";
}
