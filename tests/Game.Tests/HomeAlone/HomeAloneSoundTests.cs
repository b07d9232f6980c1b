namespace Marrowby.Game.Tests.HomeAlone;

/// <summary>The fight is heard: a soap bubble bursts, a hit player yelps, and the thief goes down with a groan.</summary>
public sealed class HomeAloneSoundTests : HomeAloneLevel
{
    [Fact]
    public void A_bubble_a_hit_on_the_player_and_the_knockout_each_sound_once()
    {
        var probe = new SoundProbe(Game.World, AudioManager.Instance!, SoundName.SfxBreakbotle, SoundName.SfxHurt, SoundName.SfxDeath);
        Boss.TakeDamage(1f, Source, AdverseEffects.Bubble);
        probe.Step(1f);
        Hero.TakeDamage(1f, Source, AdverseEffects.None);
        probe.Step(1f);
        Boss.TakeDamage(100f, Source, AdverseEffects.None);
        probe.Step(1f);
        Boss.TakeDamage(100f, Source, AdverseEffects.None);
        probe.Step(1f);

        Assert.Equal([SoundName.SfxBreakbotle, SoundName.SfxHurt, SoundName.SfxDeath], probe.Heard.Select(h => h.Name));
    }
}
