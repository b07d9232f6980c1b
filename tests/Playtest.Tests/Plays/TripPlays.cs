using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Playtest.Tests.Plays;

/// <summary>
/// Going from the menu into a round and back again, many times over, through the controls: whatever a trip
/// makes (objects, signal listeners, tweens, bodies, colliders, memory, and GPU objects when a display is
/// there to draw on) must be gone again when the next trip starts.
/// </summary>
public sealed class TripPlays : PlayFolderTest
{
    /// <summary>Trips made in all; the counts after <see cref="SettledTrip"/> are the baseline.</summary>
    private const int Trips = 50;

    /// <summary>The trip after which pools, caches and first-use allocations have settled.</summary>
    private const int SettledTrip = 5;

    /// <summary>Game seconds spent in each round before leaving it.</summary>
    private const float RoundSeconds = 2f;

    /// <summary>Bytes the managed heap may differ by between the two counts: noise, not a leak of a trip's worth.</summary>
    private const long MemorySlack = 8L * 1024 * 1024;

    [Fact]
    public void Fifty_trips_from_the_menu_to_a_round_and_back_leave_nothing_behind()
    {
        // One map of each play type in turn, the lightest builds, so that every kind of round comes and goes.
        string[] maps = ["duel1", "pilfrey1", "house1", "homealone1"];
        using var game = new GameSession(_folder, drawn: Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 });
        game.Click(static () => SceneObject.FindFirst<SplashEmberlyn>()?.btnContinue, "the consent button");
        Counts? settled = null;
        for (var trip = 1; trip <= Trips; trip++)
        {
            var map = Maps.All.Single(m => m.Id == maps[trip % maps.Length]);
            game.EnterAnyRound(map);
            game.Wait(RoundSeconds);
            game.Press(Key.Escape);
            game.Click(static () => UIManager.Instance?.settingPanel?.btnHome, "the settings panel's home button");
            game.Until(static () => Scenes.Active.BuildIndex == 1 && SceneObject.FindFirst<SelectModePanel>() is { } modes && modes.IsVisible(), "the menu");
            game.Wait(1f);
            if (trip == SettledTrip)
            {
                settled = Counts.Take(game);
            }
        }

        var last = Counts.Take(game);
        Assert.Empty(game.Errors);
        Assert.Equal(settled!.Value with { ManagedBytes = 0, GpuResources = 0 }, last with { ManagedBytes = 0, GpuResources = 0 });
        Assert.InRange(last.ManagedBytes - settled.Value.ManagedBytes, long.MinValue, MemorySlack);
        // Copies the last minutes drew from may still wait for the sweep of long-unused ones, so there may be fewer; more is a leak.
        Assert.InRange(last.GpuResources, 0, settled.Value.GpuResources);
    }

    /// <summary>What is alive in the world between two trips.</summary>
    private readonly record struct Counts(int Objects, long Listeners, int Tweens, int Bodies, int Colliders, int GpuResources, long ManagedBytes)
    {
        public static Counts Take(GameSession game)
        {
            var physics = World.Current.GetSystem<PhysicsSystem>();
            var gpu = game.GpuResources;
            return new Counts(Scenes.LiveObjectCount, SignalListeners.Count, Tween.ActiveCount, physics.BodyCount, physics.ColliderCount, gpu, GC.GetTotalMemory(forceFullCollection: true));
        }
    }
}
