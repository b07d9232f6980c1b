using _Marrowby.Scripts.ModePoison;
using Marrowby.Content.PoisonDuel;
using Plinth;

namespace Marrowby.Content.Tests.PoisonDuel;

/// <summary>
/// The shipped game opened on the duel map, then played by mouse taps alone: on candies as the pick camera
/// shows them and on the panels' buttons. It reads only what the screen shows (a candy's poisoned look).
/// </summary>
public abstract class DuelTable : GameWorldFixture
{
    protected const float Frame = 1f / 30f;

    protected PoisonController Duel => PoisonController.Instance!;

    protected UIManager Panels => UIManager.Instance!;

    protected GameManager Manager => GameManager.Instance!;

    /// <summary>Opens the duel map from the splash, as a chosen map tile does.</summary>
    protected void OpenDuel()
    {
        GameWorld.LoadSceneNow(0);
        Run(1.5f, 0.05f);
        var map = Manager.GameModeManager!.gameModes.Single(m => m.Name == DuelRoom.MapId);
        Manager.gameModeCSO = map;
        Manager.ModeType = map._modeType;
        GameWorld.LoadSceneNow(2);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="limit"/> seconds.</summary>
    protected void RunUntil(Func<bool> condition, float limit = 30f, string what = "")
    {
        for (var t = 0f; t < limit; t += Frame)
        {
            if (condition())
            {
                return;
            }
            GameWorld.Step(Frame);
        }
        Assert.Fail("Timed out waiting for " + what);
    }

    /// <summary>Steps until it is the player's move and no advertisement covers the screen.</summary>
    protected void WaitForMove(GameState state) => RunUntil(
        () => PoisonController.Instance is { } duel && duel.currentState == state && duel.inputController!.isInputActive && !SceneObject.FindAll<HouseAdCard>().Any(),
        what: state.ToString());

    protected void TapCandy(CandyPoison candy)
    {
        var screen = Camera.Main!.WorldToScreenPoint(candy.Transform.Position + new Vector3(0f, 0.07f, 0f));
        Tap(new Vector2(screen.x, screen.y));
    }

    protected void TapButton(Button? button)
    {
        Assert.NotNull(button);
        // Buttons pop in from nothing; a person taps once they have grown.
        RunUntil(() => button.IsActiveAndEnabled && button.IsInteractable() && button.Transform.LocalScale.x > 0.99f && !SceneObject.FindAll<HouseAdCard>().Any(), what: button.Name);
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        Tap(new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f));
    }

    /// <summary>The uneaten candies that look poisoned, or that look safe.</summary>
    protected List<CandyPoison> Looking(bool poisoned) => [.. Duel.spawnedCandies.Where(c => !c.IsEaten && (c.meshRenderer!.SharedMaterial == c.poisonMaterial) == poisoned)];

    /// <summary>A duel from its poisoning to its end: eats candies that look safe, or its own poison to lose.</summary>
    protected int PlayDuel(bool eatOwnPoison, bool reveal = false)
    {
        WaitForMove(GameState.Injecting);
        // A person looks before tapping; by then every candy has grown in.
        Run(1f, Frame);
        TapCandy(Duel.spawnedCandies[12]);
        WaitForMove(GameState.PlayerTurn);
        if (reveal)
        {
            TapButton(Panels.poisonUIPanel!.btnReveal);
            WaitForMove(GameState.PlayerTurn);
        }
        var bites = 0;
        while (Duel.currentState != GameState.GameOver)
        {
            var pick = Looking(eatOwnPoison);
            TapCandy(pick[bites % pick.Count]);
            bites++;
            RunUntil(() => Duel.currentState == GameState.GameOver || (Duel.currentState == GameState.PlayerTurn && Duel.inputController!.isInputActive), what: "the next turn");
        }
        return bites;
    }

    private void Tap(Vector2 at)
    {
        var input = GameWorld.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.PointerMoved(at));
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, at));
        GameWorld.Step(Frame);
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, at));
        GameWorld.Step(Frame);
    }
}
