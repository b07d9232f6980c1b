/*
 * Plays the opening of a poison duel with scripted mouse input and writes what it observes to the
 * test output. Nothing here is asserted, so the run fails only when a lookup, a null or the game
 * itself throws. It goes through the splash scene, picks the duel map, loads the play scene,
 * samples the player's animation, casts a ray at each candy, taps one, then waits without input.
 * The steps share one running world, so each printed line depends on the simulated time spent
 * before it.
 */
using Marrowby.Content.PoisonDuel;
using Xunit.Abstractions;

namespace Marrowby.Content.Tests.PoisonDuel;

public sealed class DuelProbe(ITestOutputHelper output) : GameWorldFixture
{
    [Fact]
    public void Probe()
    {
        // Scene 0 has to run first, because the GameManager and its mode list are read straight
        // afterwards.
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var manager = GameManager.Instance!;
        var map = manager.GameModeManager!.gameModes.Single(m => m.Name == DuelRoom.MapId);
        // The map and its mode go onto the manager before scene 2 loads, so they are already in
        // place when that scene starts.
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        GameWorld.LoadSceneNow(2);
        var duel = PoisonController.Instance;
        // Ninety steps of 0.05 cover 4.5 simulated seconds. With k % 3 a line is printed at most
        // every 0.15 seconds, at 0.00, 0.15, 0.30 and so on.
        for (var k = 0; k < 90; k++)
        {
            GameWorld.Step(0.05f);
            // Read again after each step, since the controller may still be null early on; the
            // sample is then skipped.
            duel = PoisonController.Instance;
            var an = duel?.player?.playerAnimator?.animator;
            if (an is not null && k % 3 == 0) output.WriteLine($"t{k * 0.05f:0.00} sit {an.GetCurrentStateInfo(0).IsName("Sit")} idle {an.GetCurrentStateInfo(0).IsName("Idle")} next {an.GetNextStateInfo(0).IsName("Sit")} state {duel!.currentState}");
        }
        duel = PoisonController.Instance!;
        output.WriteLine($"state {duel.currentState} candies {duel.spawnedCandies.Count} player {duel.player?.Transform.Position} chair {duel.ChairPlayer?.Position}");
        output.WriteLine($"notice {UIManager.Instance!.poisonUIPanel!.txtNotify!.Value} count {UIManager.Instance!.poisonUIPanel!.txtCountdown!.Value}");
        var a0 = duel.player!.playerAnimator!.animator!;
        output.WriteLine($"start anim sit {a0.GetCurrentStateInfo(0).IsName("Sit")} idle {a0.GetCurrentStateInfo(0).IsName("Idle")} same {ReferenceEquals(a0, duel.player.characterVisualConfig?.Animator)} models {duel.player._containerModel!.Transform.ChildCount}");
        var cam = Camera.Main!;
        output.WriteLine($"cam {cam.Transform.Position} screen {Screen.Current.Width}x{Screen.Current.Height}");
        var hits = 0;
        foreach (var c in duel.spawnedCandies)
        {
            var s = cam.WorldToScreenPoint(c.Transform.Position + new Vector3(0f, 0.08f, 0f));
            var ray = cam.ScreenPointToRay(s);
            // A hit counts only when the first collider on the ray carries this same candy, so a
            // neighbour or a prop in front is reported as a miss.
            if (Physics.Raycast(ray, out var hit) && hit.Collider.GetComponent<_Marrowby.Scripts.ModePoison.CandyPoison>() == c) hits++;
            else output.WriteLine($"miss {c.Transform.Position} screen {s} hit {(Physics.Raycast(ray, out var h2) ? h2.Collider.SceneObject.Name : "none")}");
        }
        output.WriteLine($"hits {hits}");
        var input = GameWorld.GetSystem<InputSystem>();
        // Index 12 needs at least 13 spawned candies, otherwise this throws.
        var target = duel.spawnedCandies[12];
        var sp = cam.WorldToScreenPoint(target.Transform.Position + new Vector3(0f, 0.08f, 0f));
        input.Enqueue(InputEvent.PointerMoved(new Vector2(sp.x, sp.y)));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, new Vector2(sp.x, sp.y)));
        // Two steps pass between press and release, so the game sees the button held before it
        // goes up.
        Run(0.1f, 0.05f);
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, new Vector2(sp.x, sp.y)));
        Run(5f, 0.05f);
        output.WriteLine($"state {duel.currentState} poisoned {target.IsPoisonedByPlayer} bot {duel.spawnedCandies.Count(c => c.IsPoisonedByBot)} notice {UIManager.Instance!.poisonUIPanel!.txtNotify!.Value}");
        output.WriteLine($"player {duel.player?.Transform.Position}");
        // Eleven seconds without input let the player's turn run out before the state is printed
        // again.
        Run(11f, 0.05f);
        output.WriteLine($"after timeout state {duel.currentState} eaten {duel.spawnedCandies.Count(c => c.IsEaten)} player {duel.player?.Transform.Position} parent {duel.player?.Transform.Parent?.SceneObject.Name} active {duel.player?.SceneObject.ActiveInHierarchy}");
        var anim = duel.player!.playerAnimator!.animator!;
        output.WriteLine($"anim state sit {anim.GetCurrentStateInfo(0).IsName("Sit")} sitEat {anim.GetCurrentStateInfo(0).IsName("SitEat")} idle {anim.GetCurrentStateInfo(0).IsName("Idle")} model {duel.player!.characterVisualConfig?.Transform.Position}");
        foreach (var e in GameWorld.LogMemory!.Entries.Where(e => e.Level >= LogLevel.Warning)) output.WriteLine($"{e.Level} {e.Message}");
    }
}
