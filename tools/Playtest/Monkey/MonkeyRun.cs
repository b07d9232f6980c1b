using Marrowby.Content;
using Marrowby.Engine;

namespace Marrowby.Playtest.Monkey;

/// <summary>
/// The game from the splash on an empty temporary data folder, pressed at random for a number of game
/// minutes. It stops at the first logged error, bad position, character out of the level, or screen from
/// which no control leads on.
/// </summary>
internal sealed class MonkeyRun
{
    /// <summary>Seconds of one frame.</summary>
    private const float Frame = 1f / 30f;

    /// <summary>Frames between two looks at the positions, which walk every object.</summary>
    private const int CheckEvery = 15;

    /// <summary>Seconds a screen may show no control before the run counts as stuck; longer than any transition or load.</summary>
    private const float StuckSeconds = 20f;

    private readonly int _seed;
    private readonly float _seconds;
    private readonly TextWriter _log;
    // Only warnings and errors are kept: a run counts errors, and hours of play must not pile up chatter.
    private readonly MemoryLogSink _logSink = new() { MinimumLevel = LogLevel.Warning };

    private MonkeyRun(int seed, float minutes, TextWriter log)
    {
        _seed = seed;
        _seconds = minutes * 60f;
        _log = log;
    }

    /// <summary>Runs the monkey with <paramref name="seed"/> for <paramref name="minutes"/>; faults are told on <paramref name="log"/>.</summary>
    public static MonkeyOutcome Run(int seed, float minutes, TextWriter log) => new MonkeyRun(seed, minutes, log).Run();

    private MonkeyOutcome Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "monkey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var setup = MarrowbyGame.CreateSetup(seed: _seed, logSink: _logSink).With(DataFolder.ForCurrentUser(folder));
            using var world = new World(setup);
            world.LoadSceneNow(0);
            using var scope = world.Enter();
            var input = world.GetSystem<InputSystem>();
            var hands = new MonkeyHands(_seed);
            var time = 0f;
            var lastControl = 0f;
            var stuck = false;
            var rounds = 0;
            var scene = Scenes.Active.BuildIndex;
            string? problem = null;
            for (var frame = 0; time < _seconds && problem is null && !stuck && ErrorCount() == 0; frame++)
            {
                var seconds = hands.Act(input, Frame);
                try
                {
                    world.Step(seconds);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    problem = "the frame threw " + e.GetType().Name + ": " + e.Message;
                }

                time += seconds;
                if (Scenes.Active.BuildIndex != scene)
                {
                    scene = Scenes.Active.BuildIndex;
                    rounds += scene == GameManager.GameplayScene ? 1 : 0;
                }

                if (frame % CheckEvery == 0)
                {
                    problem ??= MonkeyScreen.PositionFault() is { } fault ? $"{fault}, on map \"{GameManager.Instance?.CurrentGameMode?.Name}\"" : null;
                    if (MonkeyScreen.LeadsOn())
                    {
                        lastControl = time;
                    }

                    stuck = time - lastControl > StuckSeconds;
                }
            }

            hands.Release(input);
            if (stuck)
            {
                problem ??= FormattableString.Invariant($"no control on screen since {lastControl:0.0}s in scene {Scenes.Active.BuildIndex}");
            }

            foreach (var entry in _logSink.Entries.Where(static e => e.Level >= LogLevel.Error).Take(5))
            {
                _log.WriteLine(entry.ToString());
            }

            if (problem is not null)
            {
                _log.WriteLine(problem);
            }

            return new MonkeyOutcome(_seed, time, rounds, ErrorCount(), stuck, problem);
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

    private int ErrorCount() => _logSink.Count(LogLevel.Error);
}
