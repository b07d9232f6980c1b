using System.Security.Cryptography;
using System.Text;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>AES-256 in CBC mode with PKCS#7 padding over UTF-8 text; the caller owns the key and the IV.</summary>
public static class EncryptionUtils
{
    private const int KeyBytes = 32;
    private const int IvBytes = 16;

    public static byte[] EncryptString(string? toEncrypt, byte[]? aesKey, byte[]? aesIV)
    {
        Check(string.IsNullOrEmpty(toEncrypt), "String to encrypt is null or empty!");
        CheckKeyAndIv(aesKey, aesIV);
        using var aes = Create(aesKey!);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(toEncrypt!), aesIV!, PaddingMode.PKCS7);
    }

    public static string DecryptBytes(byte[]? toDecrypt, byte[]? aesKey, byte[]? aesIV)
    {
        Check(toDecrypt is null || toDecrypt.Length == 0, "Byte[] to decrypt is null or empty!");
        CheckKeyAndIv(aesKey, aesIV);
        using var aes = Create(aesKey!);
        return Encoding.UTF8.GetString(aes.DecryptCbc(toDecrypt!, aesIV!, PaddingMode.PKCS7));
    }

    /// <summary>A new random 32-byte key and 16-byte IV.</summary>
    public static void GenerateAesKeyAndIV(out byte[] aesKey, out byte[] aesIV)
    {
        aesKey = RandomNumberGenerator.GetBytes(KeyBytes);
        aesIV = RandomNumberGenerator.GetBytes(IvBytes);
    }

    private static Aes Create(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    private static void CheckKeyAndIv(byte[]? aesKey, byte[]? aesIV)
    {
        Check(aesKey is null || aesKey.Length != KeyBytes, "Encryption key is null or has illegal length!");
        Check(aesIV is null || aesIV.Length != IvBytes, "Encryption IV is null or has illegal length!");
    }

    private static void Check(bool failed, string message)
    {
        if (failed)
        {
            Log.Error(message);
            throw new ArgumentException(message);
        }
    }
}
