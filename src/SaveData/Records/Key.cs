namespace Halvard;

/// <summary>
/// The stored key material, read from <see cref="SaveDataSettings"/>. <see cref="BaoMat"/> turns it into
/// the cipher's key and vector; nothing else should read it, and nothing may log it.
/// </summary>
public static class Key
{
    /// <summary>Bytes of stored key material.</summary>
    public const int KeyBytes = 32;

    /// <summary>Bytes of stored vector material.</summary>
    public const int VectorBytes = 16;

    /// <summary>A fresh copy of the stored key material.</summary>
    public static byte[] key => Decode(SaveDataSettings.Current.KeyHex, KeyBytes, "key");

    /// <summary>A fresh copy of the stored vector material.</summary>
    public static byte[] vector => Decode(SaveDataSettings.Current.VectorHex, VectorBytes, "vector");

    private static byte[] Decode(string hex, int length, string what)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromHexString(hex ?? "");
        }
        catch (FormatException)
        {
            // The message must not carry the setting's text.
            throw new InvalidOperationException($"The stored {what} material is not hexadecimal.");
        }
        return bytes.Length == length
            ? bytes
            : throw new InvalidOperationException($"The stored {what} material must be {length} bytes.");
    }
}
