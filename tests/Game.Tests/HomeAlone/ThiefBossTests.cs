/*
 * Tests the thief boss: his death and the single win it brings, his two stuns, his chase and his
 * choice of target. Hits are dealt directly with TakeDamage, which changes health and state within
 * the call, so many results are read without a step. Stun lengths are bracketed by one check
 * shortly before the end and one shortly after it.
 */
using Plinth;
using _Marrowby.Scripts.AI.Core;

namespace Marrowby.Game.Tests.HomeAlone;

public sealed class ThiefBossTests : HomeAloneLevel
{
    [Fact]
    public void TwoDefaultHitsKillHimAndTheWinComesOnce()
    {
        Manager.SetInfo(Hero);
        Step(0.5f);
        Assert.Equal("30", Hud.txtHpBoss!.Value);
        Boss.TakeDamage(20f, Source, AdverseEffects.None);
        // One frame lets the HUD text follow the new health: 30 - 20 = 10.
        Step(Frame);
        Assert.Equal("10", Hud.txtHpBoss.Value);
        // Takes 20 from the 10 that are left, and the health must stop at 0. Death, panel and win
        // are all checked before another frame runs.
        Boss.TakeDamage(20f, Source, AdverseEffects.None);
        Assert.True(Boss.IsDie);
        Assert.Equal(0f, Boss.CurrentHealth);
        Assert.Equal(AiState.Die, Boss.behavior!.GetCurrentState());
        Assert.True(Ui.winPanel!.IsVisible());
        Assert.Equal(13, Ui.winPanel.candyCount);
        Assert.True(Manager.HasWon);

        // Closed again, a further hit on the fallen boss neither reopens the panel nor reports a second win.
        Ui.winPanel.Hide();
        Step(0.5f);
        Boss.TakeDamage(20f, Source, AdverseEffects.None);
        Step(1f);
        Assert.False(Ui.winPanel.IsVisible());
        Assert.Single(LocalEventFile.Instance.Lines, l => l.Contains("\"eventName\":\"GamePlayTypeStealHomeAloneMapYard\"", StringComparison.Ordinal));
    }

    [Fact]
    public void ADanceHoldsHimFiveSecondsAndABubbleDuringItChangesOnlyHealth()
    {
        Boss.TakeDamage(1f, Source, AdverseEffects.Dance);
        Assert.Equal(AiState.DanceStun, Boss.behavior!.GetCurrentState());
        Step(2f);
        // The dance state has no transition to a bubble stun, so the hit only costs health: 30 - 1
        // - 1 = 28.
        Boss.TakeDamage(1f, Source, AdverseEffects.Bubble);
        Assert.Equal(AiState.DanceStun, Boss.behavior.GetCurrentState());
        Assert.Equal(28f, Boss.CurrentHealth);
        // 2 + 2.8 = 4.8 s, still inside the five seconds. The next 0.3 s lead to 5.1 and past
        // them, so the bubble has not restarted the time.
        Step(2.8f);
        Assert.Equal(AiState.DanceStun, Boss.behavior.GetCurrentState());
        Step(0.3f);
        Assert.NotEqual(AiState.DanceStun, Boss.behavior.GetCurrentState());
    }

    [Fact]
    public void ABubbleLiftsAndFreezesHimForThreeSeconds()
    {
        var before = Boss.Transform.Position;
        Boss.TakeDamage(1f, Source, AdverseEffects.Bubble);
        Assert.Equal(AiState.BubbleStun, Boss.behavior!.GetCurrentState());
        // The lift of half a metre happens in the hit itself, before any frame.
        Assert.Equal(before.y + 0.5f, Boss.Transform.Position.y, 3);
        Step(2.9f);
        Assert.Equal(AiState.BubbleStun, Boss.behavior.GetCurrentState());
        // 2.9 + 0.2 = 3.1 s, just past the three seconds.
        Step(0.2f);
        Assert.NotEqual(AiState.BubbleStun, Boss.behavior.GetCurrentState());
    }

    [Fact]
    public void HeChasesAndStrikesThePlayerInRangeEveryCooldown()
    {
        Boss.Transform.Position = new Vector3(0f, 0f, 8f);
        // Moves the agent along with the transform, so that it does not go on from its old place
        // 30 m away.
        Boss.agent!.Warp(Boss.Transform.Position);
        Manager.SetInfo(Hero);
        Step(0.4f);
        Assert.Equal(AiState.Attack, Boss.behavior!.GetCurrentState());
        // He is already attacking, but the blow lands later in the swing: nothing after 0.4 s, one
        // point after 0.9 s.
        Assert.Equal(100, Hero.Damageable!.HPCur);
        Step(0.5f);
        Assert.Equal(99, Hero.Damageable.HPCur);

        // The strike knocks the player out of reach; the boss follows and strikes again.
        Step(6f);
        Assert.True(Hero.Damageable.HPCur < 99);
    }

    [Fact]
    public void HeNeverChoosesHimselfEvenOnHisOwnLayer()
    {
        // He is the only body on this layer, so any target found would be himself.
        Boss.target = 1 << BossLayer;
        Step(0.5f);
        Assert.Null(Boss.currentTarget);
    }
}
