namespace Marrowby.Game.Tests.StealThief;

/// <summary>Lifting loot is heard once, and a press that takes nothing is silent.</summary>
public sealed class LootSoundTests : ThiefFixture
{
    [Fact]
    public void Taking_loot_sounds_once()
    {
        var (_, carry) = SpawnCarrier(Vector3.Zero);
        Loot("vase", new Vector3(1f, 0.2f, 0f));
        var probe = new SoundProbe(World, AudioManager.Instance!, SoundName.SfxPickUp);
        probe.Step(0.2f);
        carry.TryCarryObject();
        probe.Step(0.5f);
        carry.TryCarryObject();
        probe.Step(0.5f);

        Assert.Equal([SoundName.SfxPickUp], probe.Heard.Select(h => h.Name));
    }
}
