using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Plinth;

/// <summary>Shows secrets in log lines only as a masked tail, enough to tell two apart.</summary>
internal static class SecretText
{
    private const int ShownTail = 4;
    private const int MinimumLengthForTail = 12;
    private const string Hidden = "****";

    // Parts of member names that mark a secret, compared in lower case with separators removed.
    private static readonly string[] SecretNameParts = ["password", "passwd", "pwd", "secret", "token", "apikey", "privatekey", "auth", "credential", "cookie"];

    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return "";
        }
        return secret.Length < MinimumLengthForTail ? Hidden : Hidden + secret[^ShownTail..];
    }

    /// <summary>True when a member or property name says its value is a secret ("accessToken", "user_password").</summary>
    public static bool IsSecretName(string name)
    {
        var plain = new string([.. name.Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant)]);
        return SecretNameParts.Any(part => plain.Contains(part, StringComparison.Ordinal));
    }

    /// <summary>
    /// The message as compact JSON for the log, with every value under a secret name masked at any depth:
    /// the server's user records carry free-form properties, and any of them may hold a password or key.
    /// </summary>
    public static string MaskedJson(object? message)
    {
        var json = message is null ? JValue.CreateNull() : JToken.FromObject(message);
        MaskSecrets(json);
        return json.ToString(Formatting.None);
    }

    private static void MaskSecrets(JToken token)
    {
        switch (token)
        {
            case JObject item:
                foreach (var property in item.Properties())
                {
                    if (IsSecretName(property.Name) && property.Value.Type != JTokenType.Null)
                    {
                        property.Value = Mask(property.Value.Type == JTokenType.String ? (string?)property.Value : property.Value.ToString(Formatting.None));
                    }
                    else
                    {
                        MaskSecrets(property.Value);
                    }
                }
                break;
            case JArray list:
                foreach (var element in list)
                {
                    MaskSecrets(element);
                }
                break;
        }
    }
}
