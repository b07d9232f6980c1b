/*
 * Checks the small helpers for numbers, text, JSON, shuffling, device type and shared waits,
 * largely by comparing results with fixed values. Most tests call a static helper directly and
 * need no scene. The device test first sets the current screen's size and density, and the wait
 * test runs two coroutines on stepped world time.
 */
using BigInteger = System.Numerics.BigInteger;
using Korvane.Core.Runtime.Utils;

namespace Marrowby.Kit.Tests.Utils;

public sealed class HelperTests : WorldTest
{
    /// <summary>
    /// The type sets how many digits are printed in full: 123456 is shortened as Short but grouped
    /// as Medium. Shortened values are cut, not rounded, so 123.456 becomes 123.45. After T come
    /// the letter units, starting with AA at a thousand T.
    /// </summary>
    [Theory]
    [InlineData("999", NumberLengthType.Short, "999")]
    [InlineData("1000", NumberLengthType.Short, "1 K")]
    [InlineData("1234", NumberLengthType.Short, "1.23 K")]
    [InlineData("123456", NumberLengthType.Short, "123.45 K")]
    [InlineData("123456", NumberLengthType.Medium, "123,456")]
    [InlineData("1234567", NumberLengthType.Medium, "1.23 M")]
    [InlineData("123456789", NumberLengthType.Long, "123,456,789")]
    [InlineData("1234567890123", NumberLengthType.VeryLong, "1.23 T")]
    [InlineData("1234567890123456", NumberLengthType.Long, "1.23 AA")]
    public void ToStringN0ShortensOnlyPastTheLengthOfItsType(string number, NumberLengthType type, string expected)
        => Assert.Equal(expected, NumberConverter.ToStringN0(BigInteger.Parse(number), type));

    [Fact]
    public void UnitLettersRepeatByRound()
    {
        Assert.Equal("AA", NumberConverter.ConvertToString(0));
        Assert.Equal("BB", NumberConverter.ConvertToString(1));
        Assert.Equal("ZZ", NumberConverter.ConvertToString(25));
        // The index divided by 26 gives the round and the remainder gives the letter: 27 is round
        // 1, letter B, and each round adds one repeat, hence BBB.
        Assert.Equal("AAA", NumberConverter.ConvertToString(26));
        Assert.Equal("BBB", NumberConverter.ConvertToString(27));
    }

    /// <summary>
    /// Only exact halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A value such as
    /// 1.26 simply goes to the nearer 1.3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(-3.5f, 0, -4f)]
    [InlineData(1.26f, 1, 1.3f)]
    [InlineData(-1.26f, 1, -1.3f)]
    public void RoundToDecimalSendsExactHalvesToEven(float value, int places, float expected)
        => Assert.Equal(expected, MathUtils.RoundToDecimal(value, places), 5);

    [Fact]
    public void SmallHelpers()
    {
        Assert.Equal(new BigInteger(1024), MathUtils.PowBigInt(2, 10));
        Assert.Equal(BigInteger.One, MathUtils.PowBigInt(7, 0));
        // The suffix is removed once only; the result still ends in bc.
        Assert.Equal("abc", GameHelper.TrimEnd("abcbc", "bc"));
        Assert.Equal("abc", GameHelper.TrimEnd("abc", "x"));
        Assert.Equal(15f, GameHelper.Remap(5f, 0f, 10f, 10f, 20f));
        // Values outside the source range are not clamped: 20 lies at twice the range, so the
        // result is 10 + 2 * 10 = 30.
        Assert.Equal(30f, GameHelper.Remap(20f, 0f, 10f, 10f, 20f));
        Assert.True(IPValidator.IsValidIPAddress("192.168.1.1"));
        Assert.False(IPValidator.IsValidIPAddress("256.1.1.1"));
        // An address anywhere in the text is enough; the text need not consist of it alone.
        Assert.True(IPValidator.IsValidIPAddress("server at 10.0.0.7 is up"));
        // An empty input gives null, not an empty array, so callers have to check for it.
        Assert.Null(RuntimeAssetUtils.GetScriptableObjectArray<string>([]));
        Assert.Equal(["a"], RuntimeAssetUtils.GetScriptableObjectArray<string>(["a"])!);
        var result = Vector3.Zero;
        // The factor is not clamped to 1, so 1.5 runs past the end point, and the result is
        // written into the ref argument.
        Vector3Utils.FastLerp(Vector3.Zero, new Vector3(2f, 4f, 6f), 1.5f, ref result);
        Assert.Equal(new Vector3(3f, 6f, 9f), result);
    }

    [Fact]
    public void JsonListsTravelInAnItemsEnvelope()
    {
        Assert.Equal("""{"Items":[]}""", GameHelper.ToJson(new List<int>()));
        // Empty text reads as an empty list and does not throw.
        Assert.Empty(GameHelper.FromJson<int>(""));
        var json = GameHelper.ToJson(new List<string> { "a", "b" }, true);
        Assert.Contains("\n", json, StringComparison.Ordinal);
        Assert.Equal(["a", "b"], GameHelper.FromJson<string>(json));
    }

    [Fact]
    public void ShufflesKeepTheElementsAndPairingUsesEveryPrefix()
    {
        var list = Enumerable.Range(0, 30).ToList();
        // The list is shuffled in place and returned. The new order is random, so only the
        // instance and the contents can be checked.
        Assert.Same(list, GameHelper.MixElementList(list));
        Assert.Equal(Enumerable.Range(0, 30), list.Order());

        var pairs = GameHelper.MixTwoListString(["big", "small"], ["cat", "dog", "owl"]);
        // One pair is made per prefix, so one of the three nouns is left over.
        Assert.Equal(2, pairs.Count);
        Assert.All(pairs, p => Assert.Matches("^(big|small) (cat|dog|owl)$", p));
        Assert.NotEqual(pairs[0].Split(' ')[0], pairs[1].Split(' ')[0]);
    }

    /// <summary>
    /// 1536 by 2048 has a diagonal of 2560 pixels: about 9.7 inches at 264 dpi, but only 4.3 at
    /// 600. The first case is large too, at nearly 14 inches, but too elongated for a tablet. A
    /// density of 0 gives no usable size and counts as a phone.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 160f, DeviceType.Phone)]
    [InlineData(1536, 2048, 264f, DeviceType.Tablet)]
    [InlineData(1536, 2048, 600f, DeviceType.Phone)]
    [InlineData(1536, 2048, 0f, DeviceType.Phone)]
    public void DeviceTypeNeedsASquareishLargeScreen(int width, int height, float dpi, DeviceType expected)
    {
        Screen.Current.Resize(width, height);
        Screen.Current.Dpi = dpi;
        Assert.Equal(expected, DeviceUtils.GetDeviceType());
    }

    private sealed class Waiter : Component
    {
        public bool Done;

        public System.Collections.IEnumerator Run()
        {
            yield return WaitUtils.Wait0p5Sec;
            Done = true;
        }
    }

    [Fact]
    public void SharedWaitsCountGameSeconds()
    {
        var a = new SceneObject("a").AddComponent<Waiter>();
        var b = new SceneObject("b").AddComponent<Waiter>();
        a.StartRoutine(a.Run());
        World.Step(0.25f);
        // Both routines yield the same shared wait, a quarter of a second apart. At 0.55 s the
        // first is past its half second and the second has waited only 0.3 s, so the wait must
        // keep no countdown of its own.
        b.StartRoutine(b.Run());
        World.Step(0.3f);
        Assert.True(a.Done);
        Assert.False(b.Done);
        World.Step(0.3f);
        Assert.True(b.Done);
    }
}
