/*
 * Listens to the grandmother through a SoundProbe while the full level runs, and compares the
 * recorded names and times with her state changes. The probe steps the world itself, so time meant
 * to be listened to must pass through probe.Step and not the fixture's Step. One case follows a
 * night from lying down to waking, the other a chase that ends in a catch or in her giving up.
 */
using _Marrowby.Scripts.AI.Core;
using _Marrowby.Scripts.AI.GrandMotherBoss.Action;

namespace Marrowby.Game.Tests.StealCandy;

/// <summary>The grandmother is heard as her state changes: yawning, snoring, waking, spotting, shouting and giving up.</summary>
public sealed class GrandmotherVoiceTests : RoundFixture
{
    [Fact]
    public void She_yawns_as_she_lies_down_snores_at_a_steady_pace_and_wakes_with_a_grunt()
    {
        // Lying down is polled every 0.1 s for up to 8 s, so liedDownAt can be about that much
        // later than the real moment; the yawn's 0.15 s window allows for it.
        BuildLevel();
        var probe = new SoundProbe(World, SoundProbe.NewManager(), SoundName.SfxGoSleep, SoundName.SfxSnore, SoundName.SfxGrandWake);
        var liedDownAt = -1f;
        for (var i = 0; i < 80 && liedDownAt < 0f; i++)
        {
            probe.Step(0.1f);
            if (Grandma.Behavior!.SleepAction.IsActuallySleeping)
            {
                liedDownAt = GameTime.Time;
            }
        }
        Assert.True(liedDownAt > 0f);
        probe.Step(10f);
        Manager.Timer = 0.01f;
        probe.Step(1f);
        // Timer ran out at the start of the 1 s step, so one second is subtracted to get the
        // earliest possible waking time. The 5 s that follow would expose any snore after the
        // grunt.
        var wokeAt = GameTime.Time - 1f;
        probe.Step(5f);

        var yawn = Assert.Single(probe.Heard, h => h.Name == SoundName.SfxGoSleep);
        Assert.InRange(yawn.Time, liedDownAt - 0.15f, liedDownAt);
        var snores = probe.Heard.Where(h => h.Name == SoundName.SfxSnore).Select(h => h.Time).ToList();
        Assert.Equal(3, snores.Count);
        Assert.Equal(yawn.Time + GMSleepAction.FirstSnoreDelay, snores[0], 0.1f);
        Assert.All(snores.Zip(snores.Skip(1)), pair => Assert.Equal(GMSleepAction.SnoreInterval, pair.Second - pair.First, 0.1f));
        var wake = Assert.Single(probe.Heard, h => h.Name == SoundName.SfxGrandWake);
        Assert.InRange(wake.Time, wokeAt, wokeAt + 1f);
        Assert.All(snores, t => Assert.True(t < wake.Time));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Seeing_the_player_sounds_the_alarm_and_she_huffs_only_at_a_chase_she_gives_up(bool caught)
    {
        BuildLevel();
        Step(0.1f);
        Manager.StartAwake();
        // Her pose is set after StartAwake because she may already have moved during the first
        // steps; the player at z 6 must be straight ahead of her.
        Grandma.Transform.Rotation = Quaternion.Identity;
        Grandma.Transform.Position = Vector3.Zero;
        var probe = new SoundProbe(World, SoundProbe.NewManager(), SoundName.SfxSpotted, SoundName.SfxGrandGiveUp, SoundName.SfxAttack);
        var player = SpawnPlayer(new Vector3(0f, 0f, 6f));
        probe.Step(0.3f);
        Assert.Equal(AiState.Attack, Grandma.Behavior!.CurrentState);
        if (!caught)
        {
            // Out of her sight before she reaches him.
            player.Transform.Position = new Vector3(14f, 0f, -14f);
        }
        probe.Step(5f);

        Assert.Equal(caught, player.IsDie);
        // She is alarmed once in both cases, while the huff and the attack sound exclude each
        // other: a catch gives 0 and 1, a lost chase 1 and 0.
        Assert.Equal(1, probe.Count(SoundName.SfxSpotted));
        Assert.Equal(caught ? 0 : 1, probe.Count(SoundName.SfxGrandGiveUp));
        Assert.Equal(caught ? 1 : 0, probe.Count(SoundName.SfxAttack));
    }
}
