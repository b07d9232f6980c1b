/*
 * Runs a duel up to the player's first bite with a probe listening for two sounds, and checks
 * their order and number.
 */
namespace Marrowby.Game.Tests.PoisonDuel;

/// <summary>Both syringes are heard going in, then the bite.</summary>
public sealed class DuelSoundTests
{
    [Fact]
    public void Each_side_poisoning_sounds_the_syringe_and_a_bite_follows()
    {
        using var f = new DuelFixture();
        var probe = new SoundProbe(f.Game.World, AudioManager.Instance!, SoundName.Sfxplunger, SoundName.SfxEat);
        f.RunUntil(GameState.Injecting);
        f.Duel.HandleCandySelection(f.Board[12]);
        // Stepped through the probe rather than the fixture so that it hears the wait; 100 steps
        // of 0.1 s cap it at ten seconds.
        for (var i = 0; i < 100 && f.Duel.currentState != GameState.PlayerTurn; i++)
        {
            probe.Step(0.1f);
        }
        f.Duel.HandleCandySelection(f.Safe());
        probe.Step(1f);

        Assert.Equal([SoundName.Sfxplunger, SoundName.Sfxplunger, SoundName.SfxEat], probe.Heard.Select(h => h.Name));
    }
}
