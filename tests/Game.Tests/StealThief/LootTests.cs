/*
 * Follows loot from its layout to the win. Piles appear on the first steps or through
 * SpawnRandomMoney, and taking one, calling AddMoneyCur or bringing carried loot into the car zone
 * raises the same MoneyCur, which is compared with MoneyMax. The win and the zone's refusals are
 * read from log messages, so changing those texts breaks these tests. The last test covers the
 * timed outline on piles and carried loot.
 */
using _Marrowby.Scripts.CandySystem;

namespace Marrowby.Game.Tests.StealThief;

/// <summary>Laying out the piles, counting money to the win, delivering loot to the car and the Xray highlight.</summary>
public sealed class LootTests : ThiefFixture
{
    /// <summary>
    /// Seven is the ceiling and the number of points the other limit: 20 points give 7 piles, 3
    /// points give 3, and 0 points give none without logging an error.
    /// </summary>
    [Theory]
    [InlineData(20, 7)]
    [InlineData(7, 7)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Seven_piles_lie_on_distinct_points_whenever_there_are_enough(int points, int expected)
    {
        PilePoints(points);
        // Laying out again must replace the earlier piles; if they were kept, the second round
        // would count 14 instead of 7.
        for (var round = 0; round < 5; round++)
        {
            Money.SpawnRandomMoney();
            Step(Frame);
            Assert.Equal(expected, Money.MoneyList.Count);
            Assert.Equal(expected, Money.MoneyList.Select(m => m.Transform.Parent).Distinct().Count());
            Assert.All(Money.MoneyList, m => Assert.Equal(m.Transform.Parent!.Position.y + 0.1f, m.Transform.Position.y, 4));
        }

        Assert.DoesNotContain(Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Taking_a_pile_counts_one_and_the_target_opens_the_win_once_however_it_was_reached()
    {
        PilePoints(10);
        // The target is lowered before the first step, so the count meets it after three.
        Money.MoneyMax = 3;
        Step(0.1f);
        var wins = () => Logs.Entries.Count(e => e.Message == "Round won with 3 loot");

        var pile = Money.MoneyList[0];
        pile.ProcessComplete();
        Step(Frame);
        Assert.Equal(1, Money.MoneyCur);
        Assert.Equal(6, Money.MoneyList.Count);
        Assert.True(pile.IsDestroyed);

        Money.AddMoneyCur(1);
        // One pile and one added make 2, still short of 3. The next call reaches 3 and wins, and
        // the two after it take the count to 5 without a second win.
        Assert.Equal(0, wins());
        Money.AddMoneyCur(1);
        Money.AddMoneyCur(1);
        Money.MoneyList[0].ProcessComplete();
        Assert.Equal(1, wins());
        Assert.Equal(5, Money.MoneyCur);
    }

    [Fact]
    public void Loot_carried_into_the_car_zone_flies_in_counts_one_and_is_gone_and_nothing_else_drops_it()
    {
        Car(new Vector3(-6f, 1f, 0f));
        var (player, carry) = SpawnCarrier(new Vector3(0f, 0f, 0f));
        var loot = Loot("tv", new Vector3(1f, 0.2f, 0f));
        Step(0.2f);
        carry.TryCarryObject();

        // Walking in and out of other places keeps the loot in hand; only the car takes it.
        player.Transform.Position = new Vector3(10f, 0f, 5f);
        Step(0.3f);
        Assert.True(carry.IsCarrying);

        player.Transform.Position = new Vector3(-6f, 0f, 0f);
        Step(0.2f);
        Assert.False(carry.IsCarrying);
        Assert.Null(loot.Transform.Parent);
        // Delivery takes time: the loot has left the player's hands but is not counted until its
        // flight ends, within the next 0.4 seconds.
        Assert.Equal(0, Money.MoneyCur);

        Step(0.4f);
        Assert.Equal(1, Money.MoneyCur);
        Assert.True(loot.IsDestroyed);
        Assert.True(LogCount("trigger enterPlayer") >= 1);
    }

    [Fact]
    public void Entering_the_zone_empty_handed_or_as_loot_changes_nothing_but_says_why()
    {
        Car(new Vector3(-6f, 1f, 0f));
        var (player, _) = SpawnCarrier(new Vector3(0f, 0f, 0f));
        // The zone reaches up to y = 2, so this loot starts above it and falls in through its
        // rigid body, entering without a player.
        var stray = Loot("vase", new Vector3(-6f, 5f, 0f));
        Step(0.1f);
        player.Transform.Position = new Vector3(-6f, 0f, 0f);
        Step(1.2f);

        Assert.Equal(1, LogCount("not carrying"));
        Assert.True(LogCount("null playerCarry") >= 1);
        Assert.Equal(0, Money.MoneyCur);
        Assert.False(stray.IsDestroyed);
    }

    [Fact]
    public void Xray_outlines_the_piles_and_loot_and_a_second_switch_on_does_not_stretch_the_first()
    {
        PilePoints(8);
        var loot = Loot("teddy", new Vector3(3f, 0.2f, 3f));
        foreach (var pile in Money.MoneyPrefab)
        {
            // The outline goes on the prefab before the first step, so the piles copied from it
            // have one too.
            pile.outline = pile.SceneObject.AddComponent<HighlightOutline>();
        }

        Step(0.2f);
        Money.XrayMoney();
        Assert.True(loot.outline!.Enabled);
        Assert.All(Money.MoneyList, m => Assert.True(m.outline!.Enabled));

        // Drawn in the x-ray's own wide, cold band rather than the faint default, the piles also through walls.
        Assert.All(Money.MoneyList.Select(m => m.outline!).Append(loot.outline), o => Assert.Equal((XrayHighlight.Color, XrayHighlight.Width), (o.Color, o.Width)));
        Assert.All(Money.MoneyList, m => Assert.Equal(OutlineMode.Everywhere, m.outline!.Mode));
        Step(20f);
        Money.XrayMoney();
        // This is 30.2 seconds after the first switch on but 10.2 after the second. A second call
        // that restarted the time would leave the outlines on here.
        Step(10.2f);
        Assert.False(loot.outline.Enabled);
        Assert.All(Money.MoneyList, m => Assert.False(m.outline!.Enabled));
    }
}
