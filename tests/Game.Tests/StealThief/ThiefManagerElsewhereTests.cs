namespace Marrowby.Game.Tests.StealThief;

/// <summary>A steal-thief manager in a round of another play type.</summary>
public sealed class ThiefManagerElsewhereTests : ThiefFixture
{
    public ThiefManagerElsewhereTests()
        : base(GamePlayType.StealCandy)
    {
    }

    [Fact]
    public void It_switches_itself_off_on_its_first_frame_and_runs_no_nights()
    {
        Step(1f);
        Assert.True(Round.IsOff);
        Assert.Equal(0, Round.Day);
        Money.AddMoneyCur(50);
        Assert.False(Money.HasWon);
    }
}
