using _Marrowby.Scripts.ModeControl;
using Korvane.UI;
using Marrowby.Content;
using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Playtest.Tests.Plays;

/// <summary>
/// The shipped game on a data folder, stepped frame by frame and driven through its input queue alone:
/// clicks land on buttons that are on screen, and rounds are played by the playtest's pilot.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private const float Frame = 1f / 30f;

    /// <summary>Game seconds any one screen may take to come up.</summary>
    private const float ScreenWait = 30f;

    /// <summary>When drawn, one frame in this many is drawn, so the renderer's caches see the world change.</summary>
    private const int DrawEvery = 3;

    private readonly World _world;
    private readonly IDisposable _scope;
    private readonly InputSystem _input;
    private readonly Pointer _pointer = new();
    private readonly MemoryLogSink _log = new();
    private readonly PlayWindow? _view;
    private int _frames;

    /// <param name="folder">The data folder.</param>
    /// <param name="seed">The world's random seed.</param>
    /// <param name="wallClockFollowsPlay">
    /// When set, the advertisement SDK's wall clock runs with the game seconds stepped, as it would in a real-time
    /// run, so that its timers (the ad-break offer's start delay among them) come due during play.
    /// </param>
    /// <param name="drawn">Whether frames are drawn in the game's window (which needs a display).</param>
    public GameSession(string folder, int seed = 1, bool wallClockFollowsPlay = false, bool drawn = false)
    {
        var setup = MarrowbyGame.CreateSetup(seed: seed, logSink: new WithoutContext(_log)).With(DataFolder.ForCurrentUser(folder));
        if (wallClockFollowsPlay)
        {
            PlayedWallClock.Follow(setup, () => Time);
        }
        _world = new World(setup);
        _world.LoadSceneNow(0);
        _scope = _world.Enter();
        _input = _world.GetSystem<InputSystem>();
        if (drawn)
        {
            _view = PlayWindow.TryOpen(out var failure) ?? throw new InvalidOperationException(failure);
        }
    }

    /// <summary>GPU objects the renderer holds, when drawn; zero otherwise.</summary>
    public int GpuResources => _view?.GpuResources ?? 0;

    /// <summary>Game seconds a round's HUD may show before its how-to-play card comes in.</summary>
    private const float TutorialGrace = 2f;

    /// <summary>Game seconds played.</summary>
    public float Time { get; private set; }

    /// <summary>Errors logged so far.</summary>
    public IEnumerable<string> Errors => _log.Entries.Where(static e => e.Level >= LogLevel.Error).Select(static e => e.Message);

    /// <summary>Steps frames, running <paramref name="each"/> before every one, until <paramref name="done"/>.</summary>
    public void Until(Func<bool> done, string what, float limit = ScreenWait, Action? each = null)
    {
        var end = Time + limit;
        while (!done())
        {
            Assert.True(Time < end, $"Waited {limit} game seconds in vain for {what}.");
            each?.Invoke();
            _world.Step(Frame);
            Time += Frame;
            if (_view is not null && ++_frames % DrawEvery == 0)
            {
                _view.Present();
            }
            _pointer.Finish(_input);
        }
    }

    /// <summary>Steps for <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds)
    {
        var end = Time + seconds;
        Until(() => Time >= end, "time to pass", seconds + 1f);
    }

    /// <summary>Waits for the button to be on screen and pressable, then clicks its middle.</summary>
    public void Click(Func<Button?> find, string what)
    {
        Until(() => find() is { } b && b.IsActiveAndEnabled && b.IsInteractable() && _pointer.Click(_input, b), what);
        Wait(0.5f);
    }

    /// <summary>Presses and releases a key, as a desktop player would.</summary>
    public void Press(Key key)
    {
        _input.Enqueue(InputEvent.KeyPressed(key));
        Wait(0.1f);
        _input.Enqueue(InputEvent.KeyReleased(key));
        Wait(0.5f);
    }

    /// <summary>From the splash through consent, play type, map and the how-to-play card into the first house's round.</summary>
    public StealCandyManager ToRound()
    {
        Click(static () => SceneObject.FindFirst<SplashEmberlyn>()?.btnContinue, "the consent button");
        return EnterRound(Maps.All[0]);
    }

    /// <summary>From the menu's mode panel: taps the map's play type tile and waits for the map panel's tiles.</summary>
    public SelectMapPanel ToMapPanel(GamePlayType type)
    {
        Click(() => SceneObject.FindAll<ModeGamePlayeItem>().FirstOrDefault(t => t.SceneObject.ActiveInHierarchy && t.txtName?.Value == PlayTypeInfo.Title(type))?.button, "the play type tile");
        var panel = SceneObject.FindFirst<SelectMapPanel>()!;
        Until(() => panel.IsVisible() && Tiles(panel).Any(), "the map panel's tiles");
        return panel;
    }

    /// <summary>The map tiles the panel shows.</summary>
    public static IEnumerable<GameItem> Tiles(SelectMapPanel panel) =>
        panel.container?.SceneObject.GetComponentsInChildren<GameItem>(false) ?? [];

    /// <summary>From the menu's mode panel through the map's tile and the how-to-play card into its round.</summary>
    public StealCandyManager EnterRound(MapDefinition map)
    {
        var panel = ToMapPanel(map.PlayType);
        Click(() => Tiles(panel).FirstOrDefault(t => t._mode?.Name == map.Id)?._gameBtn, "the map tile");
        Click(static () => UIManager.Instance?.tutorialPanel is { } t && t.IsVisible() ? t.btnClose : null, "the how-to-play card's button");
        Until(static () => StealCandyManager.Instance?.player is not null, "the player to be handed to the round");
        return StealCandyManager.Instance!;
    }

    /// <summary>From the menu's mode panel through the map's tile and the how-to-play card into a round of any play type.</summary>
    public void EnterAnyRound(MapDefinition map)
    {
        var panel = ToMapPanel(map.PlayType);
        Click(() => Tiles(panel).FirstOrDefault(t => t._mode?.Name == map.Id)?._gameBtn, "the map tile");
        // Not every play type shows the how-to-play card; the round is on once its settings button can be pressed.
        // The card may come in a moment after the HUD, so a short while is given for it before going on without.
        Until(static () => Tutorial() is not null || SettingsKey(), "the how-to-play card or the round's settings button");
        var grace = Time + TutorialGrace;
        Until(() => Tutorial() is not null || Time >= grace, "the how-to-play card, if it comes", TutorialGrace + 1f);
        if (Tutorial() is { } close)
        {
            Click(() => close, "the how-to-play card's button");
        }
    }

    private static Button? Tutorial() => UIManager.Instance?.tutorialPanel is { } t && t.IsVisible() ? t.btnClose : null;

    private static bool SettingsKey() => Scenes.Active.BuildIndex == 2
        && SceneObject.FindAll<KeyButton>().Any(static k => k.key == Key.Escape && k.IsActiveAndEnabled && k.GetComponent<Button>() is { } b && b.IsInteractable());

    /// <summary>
    /// Plays the round with the playtest's pilot until <paramref name="done"/>, turning down an ad-break offer
    /// (it comes on the wall clock, so a slow run can meet it) as a player would.
    /// </summary>
    public void Play(bool lose, Func<bool> done, string what, int seed = 1, float limit = 400f)
    {
        var pilot = new CandyPilot(seed, lose, _pointer);
        Until(done, what, limit, () =>
        {
            if (Showing(static ui => ui.adBreakPanel) && UIManager.Instance!.adBreakPanel!.btnClose is { } no && no.IsInteractable())
            {
                _pointer.Click(_input, no);
                return;
            }
            pilot.Steer(_input, Time);
        });
        pilot.Release(_input);
    }

    /// <summary>Whether a panel of the panel manager is showing.</summary>
    public static bool Showing(Func<UIManager, BaseUI?> panel) => UIManager.Instance is { } ui && panel(ui) is { } p && p.IsVisible();

    /// <summary>Keeps the lines but not the objects they name, so a long session's log holds no destroyed level alive.</summary>
    private sealed class WithoutContext(ILogSink inner) : ILogSink
    {
        public void Write(LogEntry entry) => inner.Write(entry with { Context = null });
    }

    public void Dispose()
    {
        _view?.Dispose();
        _scope.Dispose();
        _world.Dispose();
    }
}
