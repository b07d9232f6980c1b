namespace Plinth.Tests.Log;

public sealed class EncodingTests
{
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
