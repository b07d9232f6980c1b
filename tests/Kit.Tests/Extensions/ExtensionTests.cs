/*
 * Pins down the behaviour of the extension methods for lists, text, dates, colours, vectors and
 * transforms, mostly at edges where a caller could guess wrong. The tests are independent of one
 * another, but within the list and transform tests the calls build on the same object, so their
 * order matters. Random helpers are checked by properties that hold for any draw, not by a fixed
 * outcome.
 */
using Korvane.Core.Runtime.Extensions;

namespace Marrowby.Kit.Tests.Extensions;

public sealed class ExtensionTests : WorldTest
{
    [Fact]
    public void IsNullOrEmptyReadsAsAnExtensionOnEveryListShape()
    {
        List<int>? none = null;
        int[] array = [];
        IList<int> wrapped = new List<int> { 1 };
        var table = new Dictionary<string, int>();

        Assert.True(none.IsNullOrEmpty());
        Assert.True(new List<int>().IsNullOrEmpty());
        Assert.False(new List<int> { 1 }.IsNullOrEmpty());
        Assert.True(array.IsNullOrEmpty());
        Assert.False(wrapped.IsNullOrEmpty());
        Assert.True(table.IsNullOrEmpty());
        // The cast gives the null a type, so the array overload is chosen.
        Assert.True(ArrayAndListExtensions.IsNullOrEmpty((int[]?)null));
    }

    [Fact]
    public void ListOperations()
    {
        // The predicate rejects everything, so an item must still come back once the single draw
        // is used up.
        var drawn = new List<int> { 1, 2, 3, 4 }.GetRandomItemInList(1, _ => false);
        Assert.InRange(drawn, 1, 4);
        // An empty list gives the default value, and the null predicate does no harm.
        Assert.Equal(0, new List<int>().GetRandomItemInList(5, null));
        Assert.Equal(3, new List<int> { 1, 2, 3 }.GetRandomItemInList(10_000, x => x == 3));

        var history = new List<int>();
        foreach (var v in new[] { 1, 2, 3, 4 })
        {
            // With true, a full list drops its oldest entry: adding 4 pushes out 1. With false,
            // the 9 below is refused instead.
            history.AddValueToList(3, true, v);
        }
        history.AddValueToList(3, false, 9);
        Assert.Equal([2, 3, 4], history);

        var items = new List<string> { "a", "b" };
        // The second "c" is skipped too, so items are compared with those just added and not just
        // with the starting list.
        items.AddRangeNoDuplicate2(["b", "c", "c"]);
        Assert.Equal(["a", "b", "c"], items);
        items.AddRangeNoDuplicate(["a"]);
        // AddRangeNoDuplicate appends "a" although the list already holds it, unlike the method
        // ending in 2.
        Assert.Equal(["a", "b", "c", "a"], items);
        Assert.Throws<ArgumentNullException>(() => items.AddRangeNoDuplicate2(null!));
        Assert.Throws<ArgumentNullException>(() => ((IList<int>)null!).Shuffle());

        var numbers = Enumerable.Range(0, 10).ToArray();
        numbers.ShuffleArray();
        // Sorting undoes whatever order came out and proves that no element was lost or repeated.
        Assert.Equal(Enumerable.Range(0, 10), numbers.Order());
        Assert.Equal("1, 2, 3", new[] { 1, 2, 3 }.ToString(", "));
        Assert.Equal("a|b", new List<string> { "a", "b" }.ToString('|'));
        Assert.Equal("", ((int[]?)null).ToString(","));

        var table = new Dictionary<string, int>();
        Assert.True(table.AddIfKeyNotPresent("k", 1));
        // A key that exists is reported as false and keeps its value; AddOrUpdate is the call that
        // overwrites.
        Assert.False(table.TryAddKey("k", 2));
        table.AddOrUpdate("k", 3);
        Assert.Equal(3, table["k"]);
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    public void FloatRoundSendsHalvesToEven(float value, float expected)
    {
        Assert.Equal(expected, value.Round());
        // The same rule holds one decimal further: 0.25 gives 0.2 and 0.35 gives 0.4. The
        // tolerance absorbs float error.
        Assert.Equal(expected / 10f, (value / 10f).Round(1), 5);
    }

    /// <summary>
    /// A space goes where a lower-case letter meets a capital, and before the last capital of a run
    /// when a lower-case letter follows, which gives "UI Panel". An existing space is not doubled.
    /// </summary>
    [Theory]
    [InlineData("PlayerMove", "Player Move")]
    [InlineData("UIPanel", "UI Panel")]
    [InlineData("MyHTML", "My HTML")]
    [InlineData("Hello World", "Hello World")]
    [InlineData("a", "a")]
    [InlineData("", "")]
    public void UnPascalCaseKeepsAcronymsTogether(string text, string expected) => Assert.Equal(expected, text.UnPascalCase());

    [Fact]
    public void TextHelpers()
    {
        Assert.True(" -12.5 ".IsNumeric());
        Assert.True(".5".IsNumeric());
        // A number may start with its decimal point but not end with it.
        Assert.False("1.".IsNumeric());
        Assert.False("".IsNumeric());
        Assert.True("ab3".ContainsNumeric());
        // This method removes spaces and keeps the tab; the next one removes tabs and line breaks
        // as well.
        Assert.Equal("a\tb", "a \t b".RemoveWhitespaces());
        Assert.Equal("ab", "a \t\nb".RemoveAllTypesOfWhitespaces());
        Assert.Equal("cafe", "café".RemoveDiacritics());
        Assert.True("naïve".IsDiacriticsed());
        // The ế decomposes into e, a circumflex and an acute, and the first of the two marks is
        // returned.
        Assert.Equal("\u0302", "Tiếng".GetAccent());
        Assert.Equal("Tieng Viet", "Tiếng Việt".RemoveDiacritics());
        Assert.False("plain".IsDiacriticsed());
        Assert.Equal("a\nb\nc", "a\r\nb\rc".FixNewLine());
        Assert.Equal("bold text", "<b>bold</b> text".StripTagsRegex());
        Assert.Equal("bold text", "<b>bold</b> text".StripTagsCharArray());
        // Matches do not overlap: "aa" would fit "aaaa" at three places but counts twice.
        Assert.Equal(2, "aaaa".OccurenceCount("aa"));
        // Occurrences are counted from 1, so 2 means the match at index 4, and a missing one gives
        // -1.
        Assert.Equal(4, "abcabc".NthIndexOf("bc", 2));
        Assert.Equal(-1, "abcabc".NthIndexOf("bc", 3));
        Assert.Equal("Hello World", "hello world".ToTitleCase());
    }

    [Fact]
    public void DateHelpers()
    {
        var date = new DateTime(2024, 2, 10, 17, 30, 0);
        // 2024 is a leap year, and the result is midnight at the start of the last day, not its
        // final moment.
        Assert.Equal(new DateTime(2024, 2, 29), date.EndOfMonth());
        Assert.Equal(new DateTime(2024, 2, 1), date.FirstOfMonth());
        Assert.Equal(new DateTime(2024, 2, 11), date.TomorrowMidnight());
        Assert.True(date.IsSameDay(date.Midnight()));
        // Both ends are inclusive, so a date lies between itself and itself.
        Assert.True(date.IsBetween(date, date));
        Assert.Equal("10/02/24", date.ToDdMmYySlash());
        // The separator is also a date format letter, so it must come out as plain text and not as
        // a day number.
        Assert.Equal("10d02d2024", date.ToDdMmYyyyWithSep("d"));
        Assert.True(DateTime.Now.IsToday());
        Assert.True(DateTime.Now.AddDays(-1).IsYesterday());
    }

    [Fact]
    public void ColourAndVectorHelpers()
    {
        var grey = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        // 0.4 is the mean of the three colour channels, with alpha left out.
        Assert.Equal(0.4f, grey.Brightness(), 5);
        Assert.Equal(0.8f, grey.WithBrightness(0.8f).Brightness(), 5);
        // Black has no channel to scale up, so it stays black instead of dividing by zero.
        Assert.Equal(Color.Black, Color.Black.WithBrightness(0.5f));
        Assert.True(new Color(0.8f, 0.6f, 0.4f, 0.5f) == grey.Invert());
        Assert.True(Color.Red == ColorExtensions.ColorFrom256(255, 0, 0));
        Assert.True(Color.White.IsApproximatelyWhite());

        // The target's length of 10 has no effect, just its direction; the rejection below is what
        // remains, and the two add up to the input.
        Assert.Equal(new Vector2(3f, 0f), new Vector2(3f, 4f).Proj(new Vector2(10f, 0f)));
        Assert.Equal(new Vector2(0f, 4f), new Vector2(3f, 4f).Rej(new Vector2(10f, 0f)));
        // A direction this short counts as zero, which avoids dividing by its tiny squared length.
        Assert.Equal(Vector3.Zero, new Vector3(3f, 4f, 5f).Proj(new Vector3(1e-6f, 0f, 0f)));
        Assert.Equal("(1.25, 2)", new Vector2(1.254f, 2f).ToString(2));
        Assert.Equal("(1, 2)", new Vector3(1f, 2f, 3f).ToStringXY());
        var scaled = new Rect(0f, 0f, 4f, 2f).ScaleSizeBy(2f);
        // Scaling keeps the centre (2, 1), so the corner moves to (2 - 4, 1 - 2). With the pivot
        // at zero, as below, the corner stays put.
        Assert.Equal(new Rect(-2f, -1f, 8f, 4f), scaled);
        Assert.Equal(new Rect(0f, 0f, 8f, 4f), new Rect(0f, 0f, 4f, 2f).ScaleSizeBy(2f, Vector2.Zero));
    }

    [Fact]
    public void TransformShortcuts()
    {
        var t = new SceneObject("t").Transform;
        t.LocalScale = new Vector3(1f, 3f, 5f);

        t.ScaleByXY(2f);
        Assert.Equal(new Vector3(2f, 6f, 5f), t.LocalScale);
        // ScaleByXYZ sets the three axes to 2, whereas ScaleByXY above multiplied x and y.
        t.ScaleByXYZ(2f);
        Assert.Equal(new Vector3(2f, 2f, 2f), t.LocalScale);
        t.FlipXZ();
        Assert.Equal(new Vector3(-2f, 2f, -2f), t.LocalScale);
        // Negative axes become positive and the others are left alone, so y stays 2.
        t.FlipPostive();
        Assert.Equal(new Vector3(2f, 2f, 2f), t.LocalScale);

        t.SetXZ(1f, 2f);
        t.TranslateY(3f);
        Assert.Equal(new Vector3(1f, 3f, 2f), t.Position);
        t.SetRotationY(90f);
        // A quarter turn about y carries forward from +z to +x, compared with a tolerance because
        // of float trigonometry.
        Assert.True(Vector3.Distance(Vector3.Right, t.Forward) < 1e-4f);
        t.Reset();
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.True(Quaternion.Identity == t.Rotation);
        Assert.Throws<ArgumentNullException>(() => ((Transform)null!).ResetScale());
    }
}
