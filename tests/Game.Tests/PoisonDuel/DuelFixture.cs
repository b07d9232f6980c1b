using _Marrowby.Scripts.ModePoison;
using Plinth;

namespace Marrowby.Game.Tests.PoisonDuel;

/// <summary>
/// A poison duel stepped by hand: the game manager with its profile, the duel's panels under a panel
/// manager, and a referee with a board anchor, a plain candy template, the tap input and (optionally) the bot.
/// There is no syringe, so a chosen candy is marked at once.
/// </summary>
public sealed class DuelFixture : IDisposable
{
    public const float Frame = 0.05f;

    public DuelFixture(bool withBot = true, bool freeAds = false, int streak = 0)
    {
        Game = new GameWorld(configure: c => c.freeAds = freeAds);
        Manager = StartUp.Manager(Game);
        Manager.playerProfile.StreakCount = streak;
        var ui = global::Marrowby.Game.Tests.Ui.Rect("UI").SceneObject.AddComponent<UIManager>();
        ui.isUseBackground = false;
        ui.poisonUIPanel = global::Marrowby.Game.Tests.Ui.Panel<PoisonUIPanel>("hud");
        ui.poisonUIPanel.txtNotify = global::Marrowby.Game.Tests.Ui.Child<Text>(ui.poisonUIPanel.Transform, "notice");
        ui.poisonUIPanel.txtCountdown = global::Marrowby.Game.Tests.Ui.Child<Text>(ui.poisonUIPanel.Transform, "countdown");
        ui.poisonUIPanel.imgSafe = global::Marrowby.Game.Tests.Ui.Child<Image>(ui.poisonUIPanel.Transform, "verdict");
        ui.poisonUIPanel.spriteSafe = Sprite.FromTexture(new Texture2D(4, 4), default, "safe");
        ui.poisonUIPanel.spritePoisoned = Sprite.FromTexture(new Texture2D(8, 8), default, "poisoned");
        ui.poisonWinPanel = global::Marrowby.Game.Tests.Ui.Panel<PoisonWinPanel>("win");
        ui.poisonWinPanel.txtStreakCount = global::Marrowby.Game.Tests.Ui.Child<Text>(ui.poisonWinPanel.Transform, "stars");
        ui.poisonSteakPanel = global::Marrowby.Game.Tests.Ui.Panel<PoisonSteakPanel>("streak");
        ui.poisonSteakPanel.fillImage = global::Marrowby.Game.Tests.Ui.Child<Image>(ui.poisonSteakPanel.Transform, "fill");
        ui.poisonLosePanel = global::Marrowby.Game.Tests.Ui.Panel<PoisonLosePanel>("lose");
        Panels = ui;

        var template = SceneObject.CreateTemplate("Candy");
        template.AddComponent<SphereCollider>().Radius = 0.1f;
        var candy = template.AddComponent<CandyPoison>();

        var duel = new SceneObject("Duel").AddComponent<PoisonController>();
        duel.candyPoisonPrefab = candy;
        duel.pointStart = new SceneObject("Board centre").Transform;
        duel.pointStart.Position = new Vector3(0f, 1f, 0f);
        duel.inputController = new SceneObject("Input").AddComponent<InputPoisonController>();
        if (withBot)
        {
            Bot = new SceneObject("Bot").AddComponent<BotPoisonController>();
            duel.botController = Bot;
        }
        Duel = duel;
    }

    public GameWorld Game { get; }

    public GameManager Manager { get; }

    public UIManager Panels { get; }

    public PoisonController Duel { get; }

    public BotPoisonController? Bot { get; }

    public List<CandyPoison> Board => Duel.spawnedCandies;

    public int Stars => Manager.playerProfile.StarAmount;

    public int Streak => Manager.playerProfile.StreakCount;

    public void Run(float seconds) => Game.Run(seconds, Frame);

    /// <summary>Steps until the duel reaches <paramref name="state"/>, at most <paramref name="limit"/> seconds.</summary>
    public void RunUntil(GameState state, float limit = 20f)
    {
        for (var t = 0f; t < limit && Duel.currentState != state; t += Frame)
        {
            Game.World.Step(Frame);
        }
        Assert.Equal(state, Duel.currentState);
    }

    /// <summary>Starts a duel and poisons <paramref name="index"/> for the player; returns once it is the player's turn.</summary>
    public CandyPoison PoisonAndWait(int index = 12)
    {
        RunUntil(GameState.Injecting);
        var candy = Board[index];
        Duel.HandleCandySelection(candy);
        RunUntil(GameState.PlayerTurn);
        return candy;
    }

    /// <summary>A candy with neither mark.</summary>
    public CandyPoison Safe() => Board.First(c => !c.IsEaten && !c.IsPoisoned);

    /// <summary>Closes every house advertisement early, so that it reports no reward.</summary>
    public static void SkipAdvertisements()
    {
        foreach (var card in SceneObject.FindAll<HouseAdCard>())
        {
            card.Close();
        }
    }

    public void Dispose() => Game.Dispose();
}
