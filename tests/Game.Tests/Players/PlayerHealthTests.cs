/*
 * Checks what hurts, stops, protects and revives the player, on the level that PlayerLevel builds.
 * Tests call the player directly or place tagged trigger volumes on its path, then step the world
 * and read the player's flags. Many of them bracket a duration: one check shortly before a state
 * should end and one shortly after, so the step lengths are part of what is tested. Tests that
 * watch the lose panel call LoseUi before anything can kill the player.
 */
namespace Marrowby.Game.Tests.Players;

public sealed class PlayerHealthTests : PlayerLevel
{
    [Fact]
    public void DamageBelowOnePointOnlyPushesAndAFullHitKills()
    {
        var source = new SceneObject("Thrower");
        source.Transform.Position = new Vector3(0f, 0f, -1f);
        // The source stands behind the player at z -1, so the push goes forwards along z. Damage
        // of 0.9 leaves all 10 health points and still knocks the player back, for no longer than
        // about 0.6 seconds.
        Hero.TakeDamage(0.9f, source, AdverseEffects.Stun);
        Assert.Equal(10, Hero.Damageable!.HPCur);
        Step(Frame);
        Assert.True(Body.Velocity.z > 10f);
        Assert.True(Hero.isKnockback);
        Step(0.6f);
        Assert.False(Hero.isKnockback);
        Assert.False(Hero.isCannotMove);

        // Exactly the full health that BuildPlayer gives, so nothing is left.
        Hero.TakeDamage(10f, source, AdverseEffects.None);
        Assert.True(Hero.IsDie);
        Assert.True(Hero.Damageable.IsDie());
    }

    [Fact]
    public void ADeadPlayerDoesNotWalk()
    {
        Hero.Die();
        Press(Key.W);
        Step(0.5f);
        Assert.False(Hero.isMove);
        Assert.InRange(Hero.Transform.Position.z, -0.05f, 0.05f);
    }

    [Fact]
    public void ASecondKnockBackRestartsWithTheNewDirection()
    {
        Hero.KnockBack(Vector3.Forward, 80f);
        Step(0.3f);
        Hero.KnockBack(Vector3.Right, 80f);
        // This ends 0.7 seconds after the first push, which alone would be over by then, so the
        // second must have restarted the time. The z speed of 0 shows that the new direction
        // replaces the old one and is not added to it.
        Step(0.4f);
        Assert.True(Hero.isKnockback);
        Assert.True(Body.Velocity.x > 0f);
        Assert.Equal(0f, Body.Velocity.z, 3);
        Step(0.2f);
        Assert.False(Hero.isKnockback);
    }

    [Fact]
    public void ATrapKillsAnArmedPlayerButNotAShieldedOne()
    {
        Hero.playerBooster!.UseBooster(BoosterType.shield, 0f);
        // The trap reaches from z 1.5 to 2.5. At speed 5, 0.6 seconds carry the player about 3
        // metres, right through it.
        var trap = Volume("Trap", new Vector3(0f, 0.5f, 2f), new Vector3(2f, 1f, 1f));
        Press(Key.W);
        Step(0.6f);
        Assert.False(Hero.IsDie);

        // Dispatching the signal with false is what takes the shield off here. The player is then
        // put back at the start, so that the second walk differs from the first only in the
        // missing shield.
        GameSignals.BoosterSignal.Dispatch(BoosterType.shield, false);
        Release(Key.W);
        Hero.UpdatePlayerPosition(new Vector3(0f, 0.05f, 0f), Vector3.Zero);
        Press(Key.W);
        Step(0.6f);
        Assert.True(Hero.IsDie);
        Assert.False(Move.useJoystick);
        Assert.NotNull(trap);
    }

    [Fact]
    public void ADeathByHazardOpensTheLosePanelOnce()
    {
        var ui = LoseUi();
        Volume("Trap", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        Step(0.5f);
        Assert.True(Hero.IsDie);
        Assert.True(ui.losePanel!.IsVisible());

        // Closed again, it stays closed while the body still lies in the trap.
        ui.losePanel.Hide();
        Step(1f);
        Assert.False(ui.losePanel.IsVisible());
    }

    [Theory]
    [InlineData("Trap", false)]
    [InlineData("TrapTele", false)]
    [InlineData("GroundDie", false)]
    [InlineData("GroundDie", true)] // fell in just before the win
    public void NoHazardKillsAPlayerWhoHasWon(string tag, bool fellBeforeTheWin)
    {
        var ui = LoseUi();
        if (fellBeforeTheWin)
        {
            Volume(tag, new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
            // The fall volume kills half a second after contact, so at 0.2 seconds the death is
            // pending and the win has to cancel it.
            Step(0.2f);
            Hero.isWin = true;
        }
        else
        {
            // The home-alone win marks the player without freezing it.
            Hero.isWin = true;
            Volume(tag, new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        }

        Step(1f);
        Assert.False(Hero.IsDie);
        Assert.False(ui.losePanel!.IsVisible());
    }

    [Fact]
    public void LeavingTheFallVolumeEarlyStillKillsHalfASecondLater()
    {
        var fall = Volume("GroundDie", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
        Step(0.1f);
        // The volume is gone after 0.1 seconds, yet the death still comes: the player lives at 0.3
        // seconds and is dead at 0.6. Contact alone starts the delay, and leaving does not stop
        // it.
        EngineObject.Destroy(fall);
        Step(0.2f);
        Assert.False(Hero.IsDie);
        Step(0.3f);
        Assert.True(Hero.IsDie);
        Assert.True(Hero.isCannotMove);
    }

    [Fact]
    public void ARevivedPlayerWalksThroughHazardsUntilTheNextRoundSetUp()
    {
        Hero.Die();
        Hero.Revive();
        Assert.False(Hero.IsDie);
        Assert.Equal(10, Hero.Damageable!.HPCur);
        Volume("Trap", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        Step(0.3f);
        Assert.False(Hero.IsDie);

        // The player has stood in the trap all along, so ending the protection must be enough to
        // kill without a new entry.
        Hero.SetInfo();
        Step(0.1f);
        Assert.True(Hero.IsDie);
    }

    [Fact]
    public void EatenCandiesAddUpAndEachRaiseReportsTheTotal()
    {
        var totals = new List<int>();
        GameSignals.CandyUpdateSignal.AddListener(totals.Add);
        GameSignals.CandyEarnedSignal.Dispatch(1);
        GameSignals.CandyEarnedSignal.Dispatch(1);
        Assert.Equal(2, Hero.CandyEarned);
        // Listeners get the running total, not the amount just eaten: 1, then 2.
        Assert.Equal([1, 2], totals);
    }

    [Fact]
    public void EatingFreezesThePlayerForOneSecond()
    {
        Hero.Eat();
        Press(Key.W);
        // The key is held throughout, so only the freeze keeps the player in place: still on at
        // 0.9 seconds, over by 1.1.
        Step(0.9f);
        Assert.True(Hero.isCannotMove);
        Assert.InRange(Hero.Transform.Position.z, -0.05f, 0.05f);
        Step(0.2f);
        Assert.False(Hero.isCannotMove);
    }

    [Fact]
    public void ShieldStartsAndEndsOnceWhateverTheRepeats()
    {
        var changes = new List<bool>();
        GameSignals.BoosterSignal.AddListener((type, on) => changes.Add(on));
        Hero.playerBooster!.UseBooster(BoosterType.shield, 5f);
        Step(1f);
        // Used again one second in, the shield neither reports a second start nor gains time: it
        // is off at 5.2 seconds, where a restarted one would last until 6.
        Hero.playerBooster.UseBooster(BoosterType.shield, 5f);
        Assert.True(Hero.Damageable!.HasSheild);
        Step(4.2f);
        Assert.Equal([true, false], changes);
        Assert.False(Hero.Damageable.HasSheild);
        Assert.True(Hero.playerHealth!.isTrigger);
    }

    [Fact]
    public void TheLastHandBoneOfTheModelWins()
    {
        var model = new SceneObject("Model");
        // Two bones carry the name, one directly under the model and one deeper in a later branch.
        // The search keeps the last match it meets.
        var first = new SceneObject("RingFinger2_R");
        first.Transform.SetParent(model.Transform, false);
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(model.Transform, false);
        var second = new SceneObject("RingFinger2_R");
        second.Transform.SetParent(arm.Transform, false);
        Hero.FindRightHand(model);
        Assert.Same(second, Hero._RightHand);

        var handless = new SceneObject("Handless");
        // A model with no such bone leaves the hand found before in place.
        Hero.FindRightHand(handless);
        Assert.Same(second, Hero._RightHand);
    }

    /// <summary>
    /// Steps a few frames before returning, so the UI is already running when a hazard strikes.
    /// </summary>
    private UIManager LoseUi()
    {
        var ui = Ui.Rect("UI").SceneObject.AddComponent<UIManager>();
        ui.isUseBackground = false;
        ui.losePanel = Ui.Panel<LosePanel>("lose");
        Step(0.1f);
        return ui;
    }
}
