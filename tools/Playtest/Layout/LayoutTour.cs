using Marrowby.Content;
using Marrowby.Engine;

namespace Marrowby.Playtest.Layout;

/// <summary>
/// One windowless run through every screen of the game: the splash, the consent and the loading bar, the
/// menu, each play type's maps locked and unlocked, the shop, a round of each play type with its HUD, and
/// every popup and card of the rounds and the duel. Each screen is read at every size, and panels with tiles
/// are opened several times to see whether their tiles keep their places.
/// </summary>
internal sealed partial class LayoutTour
{
    /// <summary>The screen sizes every screen is read at: a small old monitor, the common laptop and desktop sizes, and an ultra-wide.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(800, 600), (1280, 720), (1920, 1080), (2560, 1080)];

    private const float Frame = 1f / 30f;

    /// <summary>Game seconds a screen is given after a change of size or an opening, so that its entry has ended.</summary>
    private const float Settle = 0.4f;

    /// <summary>Game seconds a screen may take to appear before the tour gives up.</summary>
    private const float Patience = 30f;

    /// <summary>Openings of a panel with tiles at each size: the coming-soon tiles vary in number between them.</summary>
    private const int Openings = 4;

    private readonly World _world;
    private readonly List<LayoutReport> _reports = [];
    private readonly Action<LayoutReport> _report;

    private LayoutTour(World world, Action<LayoutReport> report)
    {
        _world = world;
        _report = report;
    }

    /// <summary>Tours every screen with the game's random source at <paramref name="seed"/>; each report goes to <paramref name="report"/> as it is made.</summary>
    public static IReadOnlyList<LayoutReport> Run(int seed, Action<LayoutReport> report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "layout-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var setup = MarrowbyGame.CreateSetup(seed: seed, logSink: new MemoryLogSink { MinimumLevel = LogLevel.Warning }).With(DataFolder.ForCurrentUser(folder));
            var tour = (LayoutTour?)null;
            PlayedWallClock.Follow(setup, () => tour?._time ?? 0f);
            using var world = new World(setup);
            world.LoadSceneNow(0);
            using var scope = world.Enter();
            tour = new LayoutTour(world, report);
            tour.Tour();
            return tour._reports;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open only leaves a stray temporary folder behind.
            }
        }
    }

    private float _time;

    private void Tour()
    {
        Splash();
        Menus();
        foreach (var map in new[] { "house1", "pilfrey1", "homealone1" })
        {
            Round(map);
        }
        Duel();
    }

    private void Splash()
    {
        Step(0.5f);
        Read("splash");
        var splash = Wait(static () => SceneObject.FindFirst<SplashEmberlyn>() is { btnContinue: { IsActiveAndEnabled: true } } s ? s : null, "the consent");
        // With the privacy page asked for, so that its address is read too.
        splash.btnOpenPrivacy!.OnClick.Invoke();
        Step(Settle);
        Read("consent");
        splash.btnContinue!.OnClick.Invoke();
        // Past the cross-fade, onto the loading bar.
        Step(1.3f);
        Read("loading");
    }

    private void Menus()
    {
        var modes = Wait(static () => Scenes.Active.BuildIndex == GameManager.MenuScene && SceneObject.FindFirst<SelectModePanel>() is { } p && p.IsVisible() ? p : null, "the menu");
        Read("menu");
        var maps = modes.mapPanel!;
        foreach (var locks in new[] { "locked", "unlocked" })
        {
            GameManager.Instance!.SetHack(locks == "unlocked");
            foreach (var type in Enum.GetValues<GamePlayType>().Order())
            {
                Read($"maps-{Slug(PlayTypeInfo.Title(type))}-{locks}", () => maps.SetInfo(type), maps.Hide);
            }
        }
        GameManager.Instance!.SetHack(false);
        var shop = modes.shopPanel!;
        Read("shop", shop.Init, shop.Hide);
    }

    private static string Slug(string title) => title.ToLowerInvariant().Replace(' ', '-');

    /// <summary>Plays into the map from the menu and waits for its round to be handed over.</summary>
    private void Enter(string id)
    {
        if (Scenes.Active.BuildIndex != GameManager.MenuScene)
        {
            Scenes.Load(GameManager.MenuScene);
            Wait(static () => Scenes.Active.BuildIndex == GameManager.MenuScene && SceneObject.FindFirst<SelectModePanel>() is { } p && p.IsVisible() ? p : null, "the menu");
        }
        var manager = GameManager.Instance!;
        var map = manager.GameModeManager!.gameModes.Single(m => m.Name == id);
        manager.gameModeCSO = map;
        manager.ModeType = map._modeType;
        manager.OpenGameplay();
        Wait(static () => Scenes.Active.BuildIndex == GameManager.GameplayScene && UIManager.Instance is not null ? "" : null, "the round");
        // The curtain of the scene change has gone before anything of the round is read.
        Wait(static () => GameManager.Instance?.changeScenePanel is { } curtain && (curtain.IsClosingOrCovering || curtain.IsVisible()) ? null : "", "the curtain");
    }

    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            _world.Step(Frame);
            _time += Frame;
        }
    }

    private T Wait<T>(Func<T?> found, string what)
        where T : class
    {
        for (var t = 0f; t < Patience; t += Frame)
        {
            if (found() is { } it)
            {
                return it;
            }
            Step(Frame);
        }
        throw new PlaytestException($"The layout tour waited {Patience} game seconds for {what}.");
    }
}
