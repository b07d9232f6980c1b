using Marrowby.Engine;

namespace Plinth;

/// <summary>Opens the SDK's links through the world's opener; an empty link opens nothing.</summary>
public static class SdkLinks
{
    public static void Open(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Warning("No link to open");
            return;
        }
        SdkServices.UrlOpener.Open(url);
    }
}
