using _Marrowby.Scripts.ModeControl;
using Marrowby.Content;
using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// One round from the splash: a windowless world of the shipped game on an empty temporary data folder,
/// driven frame by frame through its input queue. The world is read to decide what to press, never changed.
/// </summary>
internal sealed partial class PlayRun
{
    /// <summary>Seconds of one frame.</summary>
    private const float Frame = 1f / 30f;

    /// <summary>Seconds between two clicks, so one click lands before the next is decided.</summary>
    private const float ClickGap = 0.5f;

    /// <summary>Game seconds between two progress lines when asked for them.</summary>
    private const float ReportGap = 2f;

    /// <summary>Game seconds between two pictures of play.</summary>
    private const float PlayShotGap = 10f;

    /// <summary>Game seconds from the start of play to its first picture.</summary>
    private const float PlayShotSettle = 2f;

    /// <summary>Game seconds the end panel is given to come in before its picture.</summary>
    private const float EndShotDelay = 1.5f;

    /// <summary>Game seconds a probe goes on looking once the round has ended: the win camera's glide and a little.</summary>
    private const float ProbeLinger = 3f;

    private readonly PlayOptions _options;
    private readonly TextWriter _log;
    private readonly MapDefinition _map;
    // Only warnings and errors are kept: a run counts errors, and hours of play must not pile up chatter.
    private readonly MemoryLogSink _logSink = new() { MinimumLevel = LogLevel.Warning };
    private readonly Pointer _pointer;
    private IPilot? _pilot;
    private float _nextClick;
    private string _phase = "";
    private float _nextReport;
    private PlayWindow? _view;
    private string? _shotDue;
    private int _shots;
    private float _nextPlayShot;
    private bool _lose;

    private PlayRun(PlayOptions options, TextWriter log)
    {
        _options = options;
        _log = log;
        _map = Maps.All.Single(m => m.Id == options.Map);
        _pointer = new Pointer();
        _lose = options.Lose;
    }

    /// <summary>Plays <paramref name="options"/> to its end and says how it went; progress lines go to <paramref name="log"/>.</summary>
    public static PlayOutcome Play(PlayOptions options, TextWriter log) => new PlayRun(options, log).Run();

    private PlayOutcome Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "playtest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var setup = MarrowbyGame.CreateSetup(seed: _options.Seed, logSink: _logSink).With(DataFolder.ForCurrentUser(folder));
            var time = 0f;
            PlayedWallClock.Follow(setup, () => time);
            using var world = new World(setup);
            world.LoadSceneNow(0);
            using var scope = world.Enter();
            using var view = _options.Drawn ? PlayWindow.TryOpen(out var failure) ?? throw new PlaytestException(failure) : null;
            _view = view;
            if (_options.Shots is { } shots)
            {
                Directory.CreateDirectory(shots);
            }
            var input = world.GetSystem<InputSystem>();
            var outcome = Outcome.Timeout;
            while (time < _options.LimitSeconds)
            {
                if (_pilot is not null && Ended() is { } ended && !TakeAnswer(input, ended))
                {
                    outcome = ended;
                    break;
                }
                if (view is not null && !view.Pump(input))
                {
                    break;
                }
                if (_answering is { } answer)
                {
                    if (Answer(input, time, answer) is { } left)
                    {
                        outcome = left;
                        if (!MeasuresOn)
                        {
                            break;
                        }
                        // Back at the menu with frames still to measure: the map is chosen and played again.
                        _answering = null;
                    }
                }
                else
                {
                    Decide(input, time);
                }
                if (_options.Meter is { } meter)
                {
                    if (meter.Done)
                    {
                        break;
                    }
                    meter.Step(world, Frame, _phase == "play", view);
                }
                else
                {
                    world.Step(Frame);
                }
                _options.Probe?.Look(_phase == "play");
                time += Frame;
                Show(time);
            }
            _pilot?.Release(input);
            if (_options.Probe is { } probe && outcome != Outcome.Timeout)
            {
                // The end of the round is looked through too, while the win camera glides in.
                for (var t = 0f; t < ProbeLinger; t += Frame)
                {
                    world.Step(Frame);
                    probe.Look(playing: true);
                }
            }
            var result = new PlayOutcome(_map.Id, outcome, time, ErrorCount(), StateHash()) { Savings = PlayerSavings.Stored() };
            if (_options.Shots is not null)
            {
                // The end panel, once it has come in.
                for (var t = 0f; t < EndShotDelay; t += Frame)
                {
                    world.Step(Frame);
                    if (_options.Watch)
                    {
                        view!.Present();
                    }
                }
                Shot(outcome.ToString().ToLowerInvariant());
            }
            return result;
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

    private static Outcome? Ended()
    {
        var ui = UIManager.Instance;
        if (ui?.winPanel is { } win && win.IsVisible())
        {
            return Outcome.Won;
        }
        if (ui?.losePanel is { } lose && lose.IsVisible())
        {
            return Outcome.Lost;
        }
        if (ui?.poisonWinPanel is { } duelWon && duelWon.IsVisible())
        {
            return Outcome.Won;
        }
        if (ui?.poisonSteakPanel is { } duelLost && duelLost.IsVisible())
        {
            return Outcome.Lost;
        }
        return null;
    }

    /// <summary>Chooses this frame's input from what is on screen.</summary>
    private void Decide(InputSystem input, float time)
    {
        _pointer.Finish(input);
        if (Scenes.Active.BuildIndex == 0)
        {
            var splash = SceneObject.FindFirst<SplashEmberlyn>();
            Click(input, time, "consent", splash?.btnContinue);
            return;
        }
        if (Scenes.Active.BuildIndex == 1)
        {
            var maps = SceneObject.FindFirst<SelectMapPanel>();
            if (maps is not null && maps.IsVisible())
            {
                var tile = maps.container?.SceneObject.GetComponentsInChildren<GameItem>(false)
                    .FirstOrDefault(t => t._mode?.Name == _map.Id);
                // A locked map opens as a player would open it: by watching the unlock advertisement.
                Click(input, time, "map", tile is { isLooking: true } ? tile.btnUnlock : tile?._gameBtn);
                return;
            }
            var title = PlayTypeInfo.Title(_map.PlayType);
            var playType = SceneObject.FindAll<ModeGamePlayeItem>().FirstOrDefault(t => t.SceneObject.ActiveInHierarchy && t.txtName?.Value == title);
            Click(input, time, "play type", playType?.button);
            return;
        }
        if (DeclineAdBreak(input, time))
        {
            return;
        }
        var tutorial = UIManager.Instance?.tutorialPanel;
        if (tutorial is not null && tutorial.IsVisible())
        {
            // While pictures are taken the card is read to the end of its entry, so its picture shows it whole.
            if (_options.Shots is null || tutorial.SceneObject.GetComponent<CanvasGroup>() is not { Alpha: < 1f })
            {
                Click(input, time, "tutorial", tutorial.btnClose);
            }
            return;
        }
        if (_pilot is null)
        {
            _pilot = CreatePilot();
            _options.Meter?.NewRound();
        }
        if (_pilot.Steer(input, time))
        {
            Say("play");
            if (_options.Verbose && time >= _nextReport)
            {
                _nextReport = time + ReportGap;
                _log.WriteLine(FormattableString.Invariant($"{time:0.0}s {_pilot.Status}"));
            }
        }
    }

    /// <summary>The pilot for the map's kind of round.</summary>
    private IPilot CreatePilot() => _map.PlayType switch
    {
        _ when _options.StandStill => new StillPilot(),
        _ when _options.Wander => new Cameras.WanderPilot(_options.Seed, _pointer),
        _ when _map.ModeType == ModeType.Poison => new DuelPilot(_options.Seed, _lose, _pointer),
        GamePlayType.StealCandy => new CandyPilot(_options.Seed, _lose, _pointer),
        GamePlayType.StealThief => new PilfreyPilot(_options.Map, _options.Seed, _lose, _pointer),
        GamePlayType.StealHomeAlone => new HomeAlonePilot(_options.Seed, _lose, _pointer),
        _ => throw new NotSupportedException($"No pilot plays {_map.PlayType} yet."),
    };

    private void Click(InputSystem input, float time, string what, Button? button)
    {
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable() || time < _nextClick || _pointer.Busy)
        {
            return;
        }
        if (_pointer.Click(input, button))
        {
            Say(what);
            _nextClick = time + ClickGap;
        }
    }

    private void Say(string phase)
    {
        if (phase != _phase)
        {
            _phase = phase;
            _log.WriteLine(phase);
            _shotDue = phase;
        }
    }

    /// <summary>Shows the frame just stepped; pictures each new screen as it is pressed, and play now and then.</summary>
    private void Show(float time)
    {
        if (_view is null)
        {
            return;
        }
        if (_options.Watch && _options.Meter is null)
        {
            // A meter draws and shows its own frames.
            _view.Present();
        }
        if (_options.Shots is null)
        {
            return;
        }
        if (_shotDue == "play")
        {
            // The tutorial card is still fading out when play begins, so play's first picture waits for it to go.
            _shotDue = null;
            _nextPlayShot = time + PlayShotSettle;
        }
        else if (_shotDue is { } screen)
        {
            _shotDue = null;
            Shot(screen);
            _nextPlayShot = time + PlayShotGap;
        }
        else if (_phase == "play" && time >= _nextPlayShot)
        {
            _nextPlayShot = time + PlayShotGap;
            Shot(FormattableString.Invariant($"play-{time:000}s"));
        }
    }

    private void Shot(string name)
    {
        var path = Path.Combine(_options.Shots!, FormattableString.Invariant($"{++_shots:00}-{name.Replace(' ', '-')}.png"));
        if (!_options.Watch)
        {
            // The window's picture takes a new size only when it is shown, so a resized window is shown first.
            _view!.Present();
        }
        _view!.Save(path);
    }

    private int ErrorCount() => _logSink.Entries.Count(e => e.Level >= LogLevel.Error);

    private static string StateHash()
    {
        if (_Marrowby.Scripts.StealThief.StealThiefManager.Instance is { IsOff: false } thief)
        {
            // The loot objects too: they are pushed, carried and dropped, so they show a run drifting early.
            var at = new List<Vector3?> { thief.player?.Transform.Position, thief.grandMotherBoss?.Transform.Position };
            at.AddRange(SceneObject.FindAll<_Marrowby.Scripts.StealThief.CarryableObjectThief>().Select(static l => (Vector3?)l.Transform.Position));
            return PlayOutcome.HashState([.. at.OfType<Vector3>()], thief.moneyManager?.MoneyCur ?? 0);
        }
        if (StealHomeAloneManager.Instance is { } homeAlone)
        {
            var fighters = new List<Vector3?> { homeAlone.player?.Transform.Position, homeAlone.bossThiefController?.Transform.Position };
            fighters.AddRange(homeAlone.botHomeAloneControllers.Select(static b => (Vector3?)b.Transform.Position));
            return PlayOutcome.HashState([.. fighters.OfType<Vector3>()], homeAlone.player?.Damageable?.HPCur ?? 0);
        }
        var round = StealCandyManager.Instance;
        var positions = new List<Vector3>();
        if (round?.player is { } player)
        {
            positions.Add(player.Transform.Position);
        }
        if (round?.grandMotherBoss is { } gm)
        {
            positions.Add(gm.Transform.Position);
        }
        foreach (var bot in round?.bots ?? [])
        {
            if (bot is not null)
            {
                positions.Add(bot.Transform.Position);
            }
        }
        if (PoisonController.Instance is { } duel)
        {
            // The duel's state is its board: where the uneaten candies lie, and the stars so far.
            positions.AddRange(duel.spawnedCandies.Where(static c => c is not null && !c.IsDestroyed && !c.IsEaten).Select(static c => c.Transform.Position));
            return PlayOutcome.HashState(positions, duel.Star);
        }
        return PlayOutcome.HashState(positions, round?.player?.CandyEarned ?? 0);
    }
}
