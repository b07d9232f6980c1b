namespace Tessel;

/// <summary>The default web probe: a HEAD request over HTTP(S).</summary>
public sealed class HttpWebProbe : IWebProbe
{
    private static readonly HttpClient Client = new();

    public async Task<int?> HeadAsync(Uri url, TimeSpan timeout)
    {
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            return (int)response.StatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return null;
        }
    }
}
