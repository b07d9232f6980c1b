/*
 * Plays whole rounds: spawning, damage to the player, losing, reviving and winning, and the HUD
 * that follows them. `Manager.SetInfo(Hero)` starts a round and ties player, boss and HUD
 * together, so most tests begin with it. Results of a hit such as death or victory are read at
 * once, while panels and warnings are checked after some frames.
 */
namespace Marrowby.Game.Tests.HomeAlone;

public sealed class HomeAloneRoundTests : HomeAloneLevel
{
    [Fact]
    public void TheRoundSpawnsTenBotsOnItsOnlyWaypointAndShowsTheHud()
    {
        Manager.SetInfo(Hero);
        Assert.Equal(10, Manager.botHomeAloneControllers.Count);
        // Read before any frame has run, while the bots still stand where they were spawned.
        Assert.All(Manager.botHomeAloneControllers, b => Assert.Equal(Manager.waypoints[0].Position, b.Transform.Position));
        Assert.All(Manager.botHomeAloneControllers, b => Assert.Same(Manager.waypoints, b.Waypoints));
        Step(0.5f);
        Assert.True(Hud.IsVisible());
        Assert.Same(Boss, Hud.bossThiefController);
    }

    [Fact]
    public void ABossFallingWhileThePlayerIsDeadWinsOnTheRevive()
    {
        Manager.SetInfo(Hero);
        Hero.TakeDamage(100f, Source, AdverseEffects.None);
        Assert.True(Hero.IsDie);
        Step(0.5f);
        Assert.True(Ui.losePanel!.IsVisible());
        // More than his 30 health, so he falls here. The win is held back because the player is
        // dead at this moment.
        Boss.TakeDamage(40f, Source, AdverseEffects.None);
        Assert.False(Manager.HasWon);

        Manager.RevivePlayer();
        Assert.False(Hero.IsDie);
        Assert.True(Manager.HasWon);
        // The same 13 candies as for a win without a death, so the delay costs the player nothing.
        Assert.Equal(13, Ui.winPanel!.candyCount);
    }

    [Fact]
    public void APlayerWhoHasWonTakesNoMoreDamage()
    {
        Manager.SetInfo(Hero);
        Boss.TakeDamage(40f, Source, AdverseEffects.None);
        // Enough to kill from full health, so only the win that came just before can keep the
        // player alive.
        Hero.TakeDamage(100f, Source, AdverseEffects.None);
        Assert.False(Hero.IsDie);
        Assert.Equal(100, Hero.Damageable!.HPCur);
    }

    [Fact]
    public void AHitFlashesTheWarningAndLosingAllHealthOpensTheLosePanel()
    {
        Manager.SetInfo(Hero);
        // The level leaves this image unset, so it is added here, before the hit that should light
        // it.
        Hud.WarringImage = Marrowby.Game.Tests.Ui.Child<Image>(Hud.Transform, "warning");
        Hero.TakeDamage(10f, Source, AdverseEffects.None);
        Assert.True(Hud.WarringImage.SceneObject.ActiveSelf);
        Step(0.5f);
        Assert.False(Hud.WarringImage.SceneObject.ActiveSelf);
        Assert.Equal(0.9f, Hud.fillHpPlayer!.FillAmount, 3);
        // Only 90 points are left, so this also covers a hit larger than the remaining health.
        Hero.TakeDamage(95f, Source, AdverseEffects.None);
        Step(0.5f);
        Assert.True(Ui.losePanel!.IsVisible());
        Assert.False(Hud.IsVisible());
    }

    /// <summary>
    /// Plays death, revive, pick-up and throw in a row, because hiding the HUD must not cost it its
    /// bindings, even when its object is switched off in between.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the HUD's object goes off while it is hidden
    public void TheHudAndItsControlsWorkAgainAfterARevive(bool disableWhenHidden)
    {
        Hud.uiPanel!.disableWhenHidden = disableWhenHidden;
        Manager.SetInfo(Hero);
        Step(0.5f);
        Hero.TakeDamage(100f, Source, AdverseEffects.None);
        Step(1f);
        Assert.False(Hud.IsVisible());
        Assert.Equal(!disableWhenHidden, Hud.SceneObject.ActiveSelf);
        Manager.RevivePlayer();
        Step(1f);
        Assert.True(Hud.IsVisible());
        Assert.True(Hud.SceneObject.ActiveInHierarchy);
        var prop = Prop(Hero.Transform.Position + new Vector3(0f, 0.2f, 1f));
        Step(0.1f);
        Assert.True(Hud.pickupButton!.SceneObject.ActiveSelf);
        Hud.pickupButton.OnClick.Invoke();
        Assert.Same(prop, Thrower.currentThrowable);
        // Press and release fall in the same frame, so even a throw with no time to charge must
        // let the prop go.
        Hud.throwButton!.OnPointerDown(null!);
        Hud.throwButton.OnPointerUp(null!);
        Step(0.4f);
        Assert.True(prop.IsThrown);
    }

    [Fact]
    public void APropAlreadyInReachWhenTheHudBindsOffersItsPickUp()
    {
        // The player's search runs from its own set-up on, before the round binds the HUD.
        Hud.RemoveAction();
        var prop = Prop(Hero.Transform.Position + new Vector3(0f, 0.2f, 0.5f));
        Step(0.2f);
        // The prop was found before the HUD was listening, so the button must come from the
        // present state and not from a new find.
        Assert.True(Thrower.HasNearbyThrowable);
        Manager.SetInfo(Hero);
        Step(0.1f);
        Assert.True(Hud.pickupButton!.SceneObject.ActiveSelf);
        Hud.pickupButton.OnClick.Invoke();
        Assert.Same(prop, Thrower.currentThrowable);
    }

    [Fact]
    public void AThrownPropHitsABotOnceAndIsGoneASecondLater()
    {
        var bot = Bot(new Vector3(0f, 0f, 3f), 0);
        // Keeps the bot standing in the line of the throw, 3 m ahead.
        bot.agent!.Enabled = false;
        var prop = Prop(new Vector3(0f, 0.2f, 1f));
        Step(0.1f);
        Thrower.PickUpObject();
        Thrower.StartCharging();
        Step(0.5f);
        Thrower.ThrowObject();
        Step(0.6f);
        // One of three points is gone although the prop's damage is 20. A second contact with the
        // same prop would leave 1.
        Assert.Equal(2f, bot.CurrentHealth);
        Assert.True(prop.hasHitTarget);
        // Brings the time since the throw to about 1.8 s, enough for the flight and the second
        // that the prop lasts after its hit.
        Step(1.2f);
        Assert.True(prop.IsDestroyed);
    }
}
