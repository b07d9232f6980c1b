using System.Security.Cryptography;
using System.Text;

namespace Plinth;

/// <summary>
/// Enciphers the SDK's stored records: Triple-DES (two keys from the MD5 digest of the pass phrase) in ECB
/// mode with PKCS#7 padding, as Base64 text. The cipher is weak, but records already on devices are in this
/// form, so it stays; the records hold nothing that must withstand an attacker with the device.
/// </summary>
public static class EncryptUtils
{
    private static readonly Marrowby.Engine.WorldLocal<string?> KeyOverride = new();

    /// <summary>
    /// The pass phrase; by default the SDK setting <see cref="SdkSettings.PrefPassPhrase"/>. Records written with
    /// one pass phrase can be read only with the same one.
    /// </summary>
    public static string Key
    {
        get => KeyOverride.Value ?? SdkSettings.Current.PrefPassPhrase;
        set => KeyOverride.Value = value;
    }

    /// <summary>True for null or the empty text.</summary>
    public static bool IsNullOrEmpty(string? str) => string.IsNullOrEmpty(str);

    /// <summary>The UTF-8 bytes of <paramref name="text"/>, enciphered, in Base64.</summary>
    public static string Encrypt(string text)
    {
        using var cipher = Cipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>
    /// The inverse of <see cref="Encrypt"/>. Text that is not Base64 raises a <see cref="FormatException"/>,
    /// and text enciphered with another pass phrase usually a <see cref="CryptographicException"/>.
    /// </summary>
    public static string Decrypt(string cipher)
    {
        var bytes = Convert.FromBase64String(cipher);
        using var des = Cipher();
        return Encoding.UTF8.GetString(des.DecryptEcb(bytes, PaddingMode.PKCS7));
    }

#pragma warning disable CA5350, CA5351 // The stored format fixes both algorithms.
    private static TripleDES Cipher()
    {
        var des = TripleDES.Create();
        // Two keys as three (K1, K2, K1): the same cipher, in the form every platform's Triple-DES accepts.
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(Key));
        des.Key = [.. digest, .. digest.AsSpan(0, 8)];
        return des;
    }
#pragma warning restore CA5350, CA5351
}
