namespace Tessel;

/// <summary>Sends one header-only web request and reports its status code, or null on a network failure.</summary>
public interface IWebProbe
{
    Task<int?> HeadAsync(Uri url, TimeSpan timeout);
}
