using System.Security.Cryptography;
using System.Text;

namespace Tessel;

/// <summary>Ordinal and Roman numerals, edit distance, a text hash and short forms of large numbers.</summary>
public static partial class StringUtils
{
    /// <summary>The SHA-256 digest of the text's UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string FastHash(string str) => _HashSHA256(str);

    public static string _HashSHA256(string str) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(str)));
}
