/*
 * Follows single throwing bots through damage, target search, and picking up and throwing props.
 * The bots come from the level's Bot helper, whose mask decides whom they look for; a mask of 0
 * gives a bot no targets, which keeps the damage tests free of fighting.
 */
using _Marrowby.Scripts.AI.Core;

namespace Marrowby.Game.Tests.HomeAlone;

public sealed class HomeAloneBotTests : HomeAloneLevel
{
    [Fact]
    public void ThreeHitsOfAnyDamageKillABotAndAFourthDoesNothing()
    {
        var bot = Bot(new Vector3(10f, 0f, 10f), 0);
        bot.TakeDamage(0.1f, Source, AdverseEffects.None);
        bot.TakeDamage(500f, Source, AdverseEffects.Dance);
        Assert.False(bot.IsDie);
        bot.TakeDamage(1f, Source, AdverseEffects.None);
        // A hit costs one of three health points whatever its damage, so this fourth one must
        // leave the health at 0 and not below.
        bot.TakeDamage(1f, Source, AdverseEffects.None);
        Assert.True(bot.IsDie);
        Assert.Equal(0f, bot.CurrentHealth);
        Assert.Equal(AiState.Die, bot.behavior!.GetCurrentState());
        Assert.False(bot.agent!.Enabled);
    }

    [Fact]
    public void ABotOnItsOwnTargetLayerNeverTargetsItself()
    {
        // The bot is the only body on the layer it searches, so the nearest match would be itself.
        var bot = Bot(new Vector3(10f, 0f, 10f), 1 << BotLayer);
        Step(0.2f);
        Assert.Null(bot.Currenttarget);
        var other = Bot(new Vector3(11f, 0f, 10f), 0);
        Step(Frame);
        Assert.Same(other, bot.Currenttarget);
    }

    [Fact]
    public void ABotTakesANearbyPropAndThrowsItAtThePlayer()
    {
        var bot = Bot(new Vector3(0f, 0f, 2.5f), 1 << PlayerLayer);
        bot.Transform.Rotation = Quaternion.LookRotation(new Vector3(0f, 0f, -1f));
        var prop = Prop(new Vector3(0.5f, 0.2f, 3.5f));
        Step(1.5f);
        // Accepts whichever stage the bot has reached by now, from holding the prop to the prop
        // being gone.
        Assert.True(prop.IsThrown || prop.hasHitTarget || prop.IsDestroyed || bot.IsHoldingObject());
        Step(3f);
        Assert.True(Hero.Damageable!.HPCur < 100);
    }

    [Fact]
    public void ABotKilledInTheThrowStateLetsItsPropGo()
    {
        var bot = Bot(new Vector3(10f, 0f, 10f), 0);
        var prop = Prop(new Vector3(10f, 0.2f, 11f));
        // Handed over directly, so the test does not depend on the bot's own search or on any
        // frame being run.
        bot.nearbyThrowable = prop;
        bot.TryPickUpObject();
        bot.behavior!.ChangeState(AiState.Throw);
        for (var i = 0; i < 3; i++)
        {
            bot.TakeDamage(1f, Source, AdverseEffects.None);
        }

        Assert.False(bot.IsHoldingObject());
        Assert.True(prop.IsThrown);
    }
}
