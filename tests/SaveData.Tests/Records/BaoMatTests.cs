/*
 * Checks the encryption that save files go through: AES in CBC mode over UTF-8 text with a byte
 * order mark, filled up with zero bytes. The tests call it directly and compare lengths, bytes and
 * errors. The key is read from the world entered at the time of the call, so WorldTest enters one
 * before each test, and a test changes the key by entering another.
 */
using System.Security.Cryptography;

namespace Halvard.Tests;

public sealed class BaoMatTests : WorldTest
{

    /// <summary>
    /// The mark adds three bytes, so 13 characters fill 16 exactly and gain no extra block, while
    /// 14 make 17 and grow to 32.
    /// </summary>
    [Theory]
    [InlineData("abc", 16)]
    [InlineData("thirteen char", 16)]
    [InlineData("fourteen chars", 32)]
    [InlineData("ünïcödé ✓ 0123456789", 32)]
    public void TextIsPaddedToWholeBlocksAndComesBackWithoutPadding(string text, int length)
    {
        var bytes = BaoMat.MaHoa(text);
        Assert.Equal(length, bytes.Length);
        Assert.Equal(text, BaoMat.GiaiMa(bytes));
    }

    [Fact]
    public void EveryFileStartsItsOwnChainFromTheSameVector()
    {
        // Same text, same bytes: the vector is fixed and nothing carries over between calls.
        Assert.Equal(BaoMat.MaHoa("same text"), BaoMat.MaHoa("same text"));
        using var aes = Aes.Create();
        aes.Key = BaoMat.BuildKey();
        // Decrypting with no padding mode keeps the mark and the zero fill visible.
        var plain = aes.DecryptCbc(BaoMat.MaHoa("abc"), BaoMat.BuildVector(), PaddingMode.None);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'a', (byte)'b', (byte)'c', 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, plain);
    }

    [Fact]
    public void BadInputFailsWithTheNamedArgumentOrTheCipherError()
    {
        Assert.Equal("plainText", Assert.ThrowsAny<ArgumentException>(() => BaoMat.MaHoa("")).ParamName);
        Assert.Equal("plainText", Assert.ThrowsAny<ArgumentException>(() => BaoMat.MaHoa(null!)).ParamName);
        Assert.Equal("cipherText", Assert.ThrowsAny<ArgumentException>(() => BaoMat.GiaiMa([])).ParamName);
        // Fifteen bytes are not a whole block, so the cipher itself refuses them.
        Assert.ThrowsAny<CryptographicException>(() => BaoMat.GiaiMa(new byte[15]));
    }

    [Fact]
    public void TheKeyComesFromTheSettingAndItsTextIsNeverShown()
    {
        var defaultBytes = BaoMat.MaHoa("abc");
        using (var other = new World(new WorldSetup().With(new SaveDataSettings { KeyHex = new string('1', 64) })))
        using (other.Enter())
        {
            Assert.NotEqual(defaultBytes, BaoMat.MaHoa("abc"));
        }
        using (var broken = new World(new WorldSetup().With(new SaveDataSettings { KeyHex = "secret-not-hex" })))
        using (broken.Enter())
        {
            var error = Assert.Throws<InvalidOperationException>(() => BaoMat.MaHoa("abc"));
            Assert.DoesNotContain("secret", error.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Md5IsUpperCaseHex() => Assert.Equal("900150983CD24FB0D6963F7D28E17F72", BaoMat.GetMD5("abc"));
}
