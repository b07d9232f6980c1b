namespace Halvard;

/// <summary>
/// Turns a lookup host setting into an address: a bare host (with an optional port) takes the lookup's
/// usual scheme, and a full http or https address is used as it stands, so a test can point a lookup at
/// a server on this machine.
/// </summary>
internal static class LookupAddress
{
    public static Uri Build(string host, string defaultScheme, string pathAndQuery)
    {
        if (string.IsNullOrWhiteSpace(host))
        {
            throw new InvalidOperationException("No host is set for this lookup.");
        }
        var text = host.Contains("://", StringComparison.Ordinal) ? host : defaultScheme + "://" + host;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var root) || (root.Scheme != Uri.UriSchemeHttp && root.Scheme != Uri.UriSchemeHttps))
        {
            throw new InvalidOperationException("The lookup host is not an http or https address.");
        }
        return new Uri(root, pathAndQuery);
    }
}
