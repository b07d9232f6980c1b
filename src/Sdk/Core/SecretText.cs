namespace Plinth;

/// <summary>Shows secrets in log lines only as a masked tail, enough to tell two apart.</summary>
internal static class SecretText
{
    private const int ShownTail = 4;
    private const int MinimumLengthForTail = 12;
    private const string Hidden = "****";

    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return "";
        }
        return secret.Length < MinimumLengthForTail ? Hidden : Hidden + secret[^ShownTail..];
    }
}
