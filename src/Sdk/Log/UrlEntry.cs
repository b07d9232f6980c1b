namespace Plinth;

/// <summary>A queued log request: the complete URL and how many times it has been tried from the queue.</summary>
public sealed class UrlEntry
{
    public UrlEntry(string url, int retryCount)
    {
        this.url = url;
        this.retryCount = retryCount;
    }

    public string url;

    public int retryCount;
}
