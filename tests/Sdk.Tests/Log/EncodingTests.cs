/*
 * Checks how lists of keys and values become query text, and that stored ids are escaped in the
 * session request.
 */
namespace Plinth.Tests.Log;

public sealed class EncodingTests
{
    /// <summary>
    /// A repeated key keeps its first place but takes the last value, so a=1, b=2, a=9 gives
    /// a=_i9&amp;b=_i2. A null key drops its pair, a null value stays as an empty one, and arrays
    /// use a capital type letter, with elements escaped one by one and joined by semicolons.
    /// </summary>
    public static TheoryData<object?[], string?> Pairs => new()
    {
        { ["Day", 3, "name", "a b", "flag", true], "Day=_i3&name=a+b&flag=_bTrue" },
        { [], null },
        { ["a", 1, "b", 2, "a", 9], "a=_i9&b=_i2" },
        { ["gone", null, "k", "v"], "gone=&k=v" },
        { ["k", "v", "dangling"], "k=v" },
        { [null, 1, "k", 2], "k=_i2" },
        { ["f", 1.5f, "d", -0.25, "l", 7L, "no", false], "f=_f1.5&d=_d-0.25&l=_l7&no=_bFalse" },
        { ["I", new[] { 1, -2 }, "F", new[] { 0.5f }, "B", new[] { true, false }, "L", new[] { 3L }, "D", new[] { 1.5 }], "I=_I1;-2&F=_F0.5&B=_BTrue;False&L=_L3&D=_D1.5" },
        { ["S", new[] { "a&b", "é", null }], "S=_Sa%26b;%C3%A9;" },
        { ["e", GameLoggerAdsState.SHOW, "q", "x=y?"], "e=SHOW&q=x%3Dy%3F" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void PairsBecomeTypedQueryText(object?[] keyValues, string? query)
        => Assert.Equal(query, PlinthLog.BuildParams(PlinthLog.ToParameterMap(keyValues)));
}

public sealed class SessionRequestTests : SdkWorld
{
    [Fact]
    public void ServerGivenIdsCannotAddParametersToTheSessionRequest()
    {
        var transport = new RecordingTransport();
        World.SetService<ILogTransport>(transport);
        // Unescaped, this stored id would add a second version parameter; it must be in place
        // before Init, which sends the request at once.
        SdkPrefs.SetString(PlinthLog.CONFIG_ID, "cfg&version=_i99");
        SdkPrefs.SetString(PlinthLog.DATE_INSTALL, "2026-03-01");
        PlinthLog.Init(null);
        var query = transport.Urls[0].Split('?')[1];
        Assert.Equal("version=_i0&platform=_i4&sessionCount=_i1&dateInstall=2026-03-01&configId=cfg%26version%3D_i99", query);
    }
}
