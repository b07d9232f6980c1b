using _Marrowby.Scripts.ModeControl;
using Marrowby.Content;
using Marrowby.Content.Modes;
using Marrowby.Engine;
using Marrowby.Playtest.Pilots;

namespace Marrowby.Playtest;

/// <summary>
/// One round from the splash: a windowless world of the shipped game on an empty temporary data folder,
/// driven frame by frame through its input queue. The world is read to decide what to press, never changed.
/// </summary>
internal sealed class PlayRun
{
    /// <summary>Seconds of one frame.</summary>
    private const float Frame = 1f / 30f;

    /// <summary>Seconds between two clicks, so one click lands before the next is decided.</summary>
    private const float ClickGap = 0.5f;

    /// <summary>Seconds a round-end panel is left to settle before one of its buttons is pressed.</summary>
    private const float PanelSettle = 1f;

    /// <summary>Game seconds between two progress lines when asked for them.</summary>
    private const float ReportGap = 2f;

    private readonly PlayOptions _options;
    private readonly TextWriter _log;
    private readonly MapDefinition _map;
    private readonly MemoryLogSink _logSink = new();
    private readonly Pointer _pointer;
    private Pilot? _pilot;
    private HomeAlonePilot? _homeAlonePilot;
    private float _nextClick;
    private string _phase = "";
    private float _nextReport;
    private readonly Queue<FollowUp> _followUps;
    private float _panelsIgnoredUntil;
    private bool _claimed;
    private float _endSeenAt = -1f;

    private PlayRun(PlayOptions options, TextWriter log)
    {
        _options = options;
        _log = log;
        _map = Maps.All.Single(m => m.Id == options.Map);
        _pointer = new Pointer();
        _followUps = new Queue<FollowUp>(options.Then ?? []);
    }

    // A follow-up round after a retry or revive is played to win.
    private bool Losing => _options.Lose && _followUps.Count == (_options.Then?.Count ?? 0);

    /// <summary>Plays <paramref name="options"/> to its end and says how it went; progress lines go to <paramref name="log"/>.</summary>
    public static PlayOutcome Play(PlayOptions options, TextWriter log) => new PlayRun(options, log).Run();

    private PlayOutcome Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "playtest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var setup = MarrowbyGame.CreateSetup(seed: _options.Seed, logSink: _logSink).With(DataFolder.ForCurrentUser(folder));
            using var world = new World(setup);
            world.LoadSceneNow(0);
            using var scope = world.Enter();
            var input = world.GetSystem<InputSystem>();
            var time = 0f;
            var outcome = Outcome.Timeout;
            while (time < _options.LimitSeconds)
            {
                if (_claimed && Scenes.Active.BuildIndex == GameManager.MenuScene)
                {
                    outcome = Outcome.Won;
                    break;
                }
                if (SceneObject.FindFirst<Plinth.HouseAdCard>() is not null)
                {
                    // An advertisement holds the round; nothing ends behind it.
                    _panelsIgnoredUntil = MathF.Max(_panelsIgnoredUntil, time + 1f);
                }
                if ((_pilot is not null || _homeAlonePilot is not null) && time >= _panelsIgnoredUntil && Ended() is { } ended)
                {
                    if (!FollowUp(input, time, ended))
                    {
                        outcome = ended;
                        break;
                    }
                    world.Step(Frame);
                    time += Frame;
                    continue;
                }
                Decide(input, time);
                world.Step(Frame);
                time += Frame;
            }
            _pilot?.Release(input);
            _homeAlonePilot?.Release(input);
            var profile = GameManager.Instance?.playerProfile;
            return new PlayOutcome(_map.Id, outcome, time, ErrorCount(), StateHash())
            {
                Stored = new StoredCurrencies(profile?.CandyAmount ?? 0, profile?.MoneyAmount ?? 0, profile?.StarAmount ?? 0),
            };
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

    /// <summary>Presses the next follow-up's button when it belongs to the panel showing; false when the run ends here.</summary>
    private bool FollowUp(InputSystem input, float time, Outcome ended)
    {
        if (!_followUps.TryPeek(out var next) || (next == Playtest.FollowUp.Claim) != (ended == Outcome.Won))
        {
            return false;
        }
        _pointer.Finish(input);
        if (_endSeenAt < 0f)
        {
            _endSeenAt = time;
        }
        var ui = UIManager.Instance;
        var button = next switch
        {
            Playtest.FollowUp.Claim => ui?.winPanel?.BtnClaim,
            Playtest.FollowUp.Retry => ui?.losePanel?.BtnRetry,
            _ => ui?.losePanel?.BtnRevive,
        };
        _pilot?.Release(input);
        _homeAlonePilot?.Release(input);
        // The panel pops in first; a press before it has settled may miss.
        if (button is null || !button.IsActiveAndEnabled || time < _nextClick || time < _endSeenAt + PanelSettle || !_pointer.Click(input, button))
        {
            return true;
        }
        _endSeenAt = -1f;
        _followUps.Dequeue();
        Say(next.ToString().ToLowerInvariant());
        _nextClick = time + ClickGap;
        _claimed = next == Playtest.FollowUp.Claim;
        // The panel fades out and the advertisement or the fresh round comes up before anything ends again.
        _panelsIgnoredUntil = time + 4f;
        if (next == Playtest.FollowUp.Retry)
        {
            _pilot = null;
            _homeAlonePilot = null;
        }
        else if (next == Playtest.FollowUp.Revive)
        {
            _homeAlonePilot = null;
        }
        return true;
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
                Click(input, time, "map", tile?._gameBtn);
                return;
            }
            var title = PlayTypeInfo.Title(_map.PlayType);
            var playType = SceneObject.FindAll<ModeGamePlayeItem>().FirstOrDefault(t => t.SceneObject.ActiveInHierarchy && t.txtName?.Value == title);
            Click(input, time, "play type", playType?.button);
            return;
        }
        var tutorial = UIManager.Instance?.tutorialPanel;
        if (tutorial is not null && tutorial.IsVisible())
        {
            Click(input, time, "tutorial", tutorial.btnClose);
            return;
        }
        if (_map.PlayType == GamePlayType.StealHomeAlone)
        {
            SteerHomeAlone(input, time);
            return;
        }
        var round = StealCandyManager.Instance;
        if (round?.player is { } player)
        {
            _pilot ??= new Pilot(_options.Seed, Losing, _pointer);
            Say("play");
            _pilot.Steer(input, round, player, time);
            if (_options.Verbose && time >= _nextReport)
            {
                _nextReport = time + ReportGap;
                var gm = round.grandMotherBoss;
                _log.WriteLine(FormattableString.Invariant($"{time:0.0}s player {player.Transform.Position} candy {player.CandyEarned} grandmother {gm?.Transform.Position} {(round.isSleeping ? "asleep" : "awake")} {round.Timer:0.0} {_pilot.Status} {Doors(round, player.Transform.Position)}"));
            }
        }
    }

    private void SteerHomeAlone(InputSystem input, float time)
    {
        if (StealHomeAloneManager.Instance is not { player: { } player } round)
        {
            return;
        }
        _homeAlonePilot ??= new HomeAlonePilot(_options.Seed, Losing, _pointer);
        Say("play");
        _homeAlonePilot.Steer(input, round, player, time);
        if (_options.Verbose && time >= _nextReport)
        {
            _nextReport = time + ReportGap;
            var thief = round.bossThiefController;
            _log.WriteLine(FormattableString.Invariant($"{time:0.0}s player {player.Transform.Position} health {player.Damageable?.HPCur} thief {thief?.Transform.Position} health {thief?.CurrentHealth} {_homeAlonePilot.Status}"));
        }
    }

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
        }
    }

    private static string Doors(StealCandyManager round, Vector3 here) => string.Join(" ", round.allDoors
        .Where(d => d is not null && (d.Transform.Position - here).Length < 3f)
        .Select(d => FormattableString.Invariant($"door {d.Transform.Position} {(d.isOpen ? "open" : "shut")}")));

    private int ErrorCount() => _logSink.Entries.Count(e => e.Level >= LogLevel.Error);

    private static string StateHash()
    {
        if (StealHomeAloneManager.Instance is { } homeAlone)
        {
            var fighters = new List<Vector3>();
            if (homeAlone.player is { } hero)
            {
                fighters.Add(hero.Transform.Position);
            }
            if (homeAlone.bossThiefController is { } thief)
            {
                fighters.Add(thief.Transform.Position);
            }
            fighters.AddRange(homeAlone.botHomeAloneControllers.Where(static b => b is not null).Select(static b => b.Transform.Position));
            return PlayOutcome.HashState(fighters, homeAlone.player?.Damageable?.HPCur ?? 0);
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
        return PlayOutcome.HashState(positions, round?.player?.CandyEarned ?? 0);
    }
}
