using System.Security.Cryptography;
using System.Text.Unicode;
using System.Text;
using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// The record cipher: AES-256 in CBC mode under one key and one fixed vector, text prefixed with the
/// UTF-8 byte-order mark and zero-padded to whole blocks. Every file starts its own chain from the same
/// vector and holds the cipher bytes only, so any AES tool given the key and vector can read it.
/// </summary>
public static class BaoMat
{
    /// <summary>Bytes of one cipher block.</summary>
    public const int BlockSize = 16;

    // The stored material is stretched by these factors (per byte, modulo 256) into the real key and vector.
    private const int KeyFactor = 7;
    private const int VectorFactor = 13;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    private static readonly WorldLocal<Cipher> Ciphers = new(Cipher.Create);

    /// <summary>Encrypts <paramref name="plainText"/> as a record file holds it.</summary>
    public static byte[] MaHoa(string plainText)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        var text = Encoding.UTF8.GetBytes(plainText);
        var length = ByteOrderMark.Length + text.Length;
        var padded = new byte[(length + BlockSize - 1) / BlockSize * BlockSize];
        ByteOrderMark.CopyTo(padded, 0);
        text.CopyTo(padded, ByteOrderMark.Length);
        return Use(c => c.Aes.EncryptCbc(padded, c.Vector, PaddingMode.None));
    }

    /// <summary>
    /// Decrypts record bytes back to text, without the byte-order mark and the zero padding. Throws the
    /// cipher's error for bytes that are not whole blocks.
    /// </summary>
    public static string GiaiMa(byte[] cipherText)
    {
        if (cipherText is null || cipherText.Length == 0)
        {
            throw new ArgumentException("The value cannot be null or empty.", nameof(cipherText));
        }
        var plain = Use(c => c.Aes.DecryptCbc(cipherText, c.Vector, PaddingMode.None));
        var start = plain.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        return Encoding.UTF8.GetString(plain, start, plain.Length - start).TrimEnd('\0');
    }

    /// <summary>
    /// Decrypts bytes only when they are what <see cref="MaHoa"/> makes: whole blocks, the byte-order mark,
    /// well-formed UTF-8 and nothing but zeros after the text. Damaged bytes (zero-filled, random, cut short)
    /// decrypt to noise that the lenient <see cref="GiaiMa"/> would still turn into some text.
    /// </summary>
    public static bool TryDecrypt(byte[] cipherText, out string plainText)
    {
        plainText = "";
        if (cipherText is null || cipherText.Length == 0 || cipherText.Length % BlockSize != 0)
        {
            return false;
        }
        var plain = Use(c => c.Aes.DecryptCbc(cipherText, c.Vector, PaddingMode.None));
        if (!plain.AsSpan().StartsWith(ByteOrderMark))
        {
            return false;
        }
        var end = plain.Length;
        while (end > ByteOrderMark.Length && plain[end - 1] == 0)
        {
            end--;
        }
        var text = plain.AsSpan(ByteOrderMark.Length, end - ByteOrderMark.Length);
        if (text.Contains((byte)0) || !Utf8.IsValid(text))
        {
            return false;
        }
        plainText = Encoding.UTF8.GetString(text);
        return true;
    }

    /// <summary>The MD5 digest of the UTF-8 bytes of <paramref name="input"/>, as 32 upper-case hexadecimal digits.</summary>
    public static string GetMD5(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        // The digest only names files; it protects nothing.
#pragma warning disable CA5351
        return Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));
#pragma warning restore CA5351
    }

    /// <summary>The cipher key built from the stored material.</summary>
    internal static byte[] BuildKey() => Stretch(Key.key, KeyFactor);

    /// <summary>The initialisation vector built from the stored material.</summary>
    internal static byte[] BuildVector() => Stretch(Key.vector, VectorFactor);

    private static byte[] Stretch(byte[] material, int factor)
    {
        for (var i = 0; i < material.Length; i++)
        {
            material[i] = (byte)(material[i] * factor);
        }
        return material;
    }

    private static T Use<T>(Func<Cipher, T> work)
    {
        if (World.CurrentOrNull is not null)
        {
            return work(Ciphers.Value);
        }
        using var once = Cipher.Create();
        return work(once);
    }

    /// <summary>One world's cipher, made on first use and kept.</summary>
    private sealed class Cipher : IDisposable
    {
        private Cipher(Aes aes, byte[] vector)
        {
            Aes = aes;
            Vector = vector;
        }

        public Aes Aes { get; }

        public byte[] Vector { get; }

        public static Cipher Create()
        {
            var aes = Aes.Create();
            aes.Key = BuildKey();
            return new Cipher(aes, BuildVector());
        }

        public void Dispose() => Aes.Dispose();
    }
}
