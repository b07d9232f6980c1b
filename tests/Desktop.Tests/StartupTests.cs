/*
 * Checks how a desktop world starts and behaves on a real data folder, without opening a window.
 * Most tests build a world through Start, which turns a refused start into an exception carrying
 * the reason, then enter the world, because static members such as StoredSettings and Scenes are
 * used without naming a world. Input is queued on the InputSystem and only takes effect as the
 * world steps, so a result is asserted after Step. Settings tests run several worlds in turn over
 * one DataDirectory, each disposed before the next starts, so the files are all that passes
 * between them.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop.Tests;

public sealed class StartupTests : TemporaryFolderTest
{
    // The desktop's own services are checked on the rendering demo; the game's start has a test of its own.
    private World Start(string? scene = DemoScene.Name, bool debug = false)
        => GameStartup.CreateWorld(new DesktopOptions(DataDirectory, 3, debug, scene), out var failure) ?? throw new InvalidOperationException(failure);

    /// <summary>
    /// Queues the press and the release together, then steps so the UI can handle both; a caller
    /// can assert as soon as this returns. The position is in the same coordinates as Screen.Width
    /// and Screen.Height.
    /// </summary>
    private static void Click(World world, Vector2 at)
    {
        var input = world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, at));
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, at));
        world.Step(2, 0.02f);
    }

    [Fact]
    public void AnUnknownSceneIsNamedWithTheOnesThereAre()
    {
        // Calls GameStartup directly because Start would throw on the null world, and the failure
        // text is what is being checked.
        var world = GameStartup.CreateWorld(new DesktopOptions(DataDirectory, 1, false, "Attic"), out var failure);
        Assert.Null(world);
        Assert.StartsWith("There is no scene named \"Attic\"; the scenes are: ", failure, StringComparison.Ordinal);
        // Only the tail of the list is pinned, in order, so scenes listed before Demo can change
        // without breaking this test.
        Assert.EndsWith(", Demo, Preview, Geometry, PlinthTest, AnalyticsDemo.", failure, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutASceneNameTheGameStartsAtItsSplashAndRunsCleanly()
    {
        using var world = Start(scene: null);
        using var scope = world.Enter();
        Assert.Equal(0, Scenes.Active.BuildIndex);
        // 150 steps of a thirtieth of a second make five simulated seconds.
        world.Step(150, 1f / 30f);
        Assert.DoesNotContain(world.LogMemory!.Entries, static e => e.Level == LogLevel.Error);
        // The seed line has to be the first entry logged, so anything logged earlier during start
        // breaks this. The 3 is the seed that Start passes in.
        Assert.Contains("Seed 3: start with --seed 3", world.LogMemory.Entries[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDemoWorldRunsWithoutAWindowAndItsButtonAnswersAClick()
    {
        using var world = Start(DemoScene.Name);
        using var scope = world.Enter();
        world.Step(0.02f);
        Assert.NotNull(Camera.Main);
        Assert.NotNull(RenderSettings.ResolveSun());
        Assert.Contains(GraphicsRegistry.Outlines, static o => o.Mode == OutlineMode.Everywhere);
        var control = SceneObject.FindFirst<DemoDayNight>()!;
        var expected = DemoDayNight.ScreenRect(Screen.Width, Screen.Height);
        var drawn = control.DrawnRect();
        // Compares the rectangle worked out from the screen size with the one really drawn,
        // through RectClose, since layout arithmetic need not give identical floats.
        Assert.Equal((expected.x, expected.y, expected.width, expected.height), (drawn.x, drawn.y, drawn.width, drawn.height), new RectClose());

        // Just outside the button nothing happens; inside, the real button's click reaches the demo.
        Click(world, new Vector2(expected.XMin - 4f, expected.Center.y));
        Assert.False(File.Exists(Path.Combine(DataDirectory, DemoDayNight.ClickFile)));
        Click(world, expected.Center);
        // The text must match exactly: a count of 1 shows that the click outside the button was
        // not counted.
        Assert.Equal("click 1 night=True\n", File.ReadAllText(Path.Combine(DataDirectory, DemoDayNight.ClickFile)));
        Assert.Equal("Night sky", RenderSettings.Skybox!.Name);
        Assert.Equal(DemoDayNight.DayLabel, control.SceneObject.GetComponentInChildren<Text>()!.Value);

        // The UI system draws it: a rounded face from its sprite, then the outlined label from the glyph atlas.
        var source = world.GetService<IUiDrawSource>();
        Assert.IsType<UiSystem>(source);
        var lists = new List<UiDrawList>();
        source.CollectDrawLists(lists);
        var commands = Assert.Single(lists).Commands;
        Assert.Contains(commands, static c => c.Texture?.Name == "rounded panel" && !c.AlphaOnly);
        Assert.Contains(commands, static c => c.AlphaOnly && c.IndexCount > 0);
    }

    [Fact]
    public void TheSdkTestScreenOpensByName()
    {
        using var world = Start("PlinthTest");
        using var scope = world.Enter();
        world.Step(3, 0.02f);
        Assert.NotNull(PlinthTest.TestScene.INSTANCE);
    }

    [Fact]
    public void TheAnalyticsDemoOpensByNameAndRunsCleanly()
    {
        using var world = Start("AnalyticsDemo");
        using var scope = world.Enter();
        world.Step(30, 0.02f);
        Assert.Equal("AnalyticsDemo", Scenes.Active.Name);
        Assert.DoesNotContain(world.LogMemory!.Entries, static e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheDebugPanelIsThereOnlyWithTheDebugFlag()
    {
        // The plain world is left and disposed before the debug one starts, so the two never
        // overlap.
        using (var plain = Start())
        using (plain.Enter())
        {
            plain.Step(0.02f);
            Assert.Null(DebugOptionsPanel.Current);
            // Inactive objects are searched too, so a panel that was created but hidden would also
            // fail the test.
            Assert.Null(SceneObject.FindFirst<DebugOptionsPanel>(includeInactive: true));
        }

        using var world = Start(debug: true);
        using var scope = world.Enter();
        world.Step(0.02f);
        var panel = DebugOptionsPanel.Current!;
        // With the flag the panel exists from the start but stays hidden until the toggle key is
        // pressed.
        Assert.False(panel.IsShowing);
        var input = world.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.KeyPressed(DebugOptionsPanel.ToggleKey));
        input.Enqueue(InputEvent.KeyReleased(DebugOptionsPanel.ToggleKey));
        world.Step(2, 0.02f);
        Assert.True(panel.IsShowing);

        // The demo's option is a button in the list; clicking it switches the room to night.
        var option = panel.SceneObject.GetComponentsInChildren<Button>().Single(static b => b.SceneObject.Name == DemoScene.DayNightOption);
        Span<Vector3> corners = stackalloc Vector3[4];
        option.RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their average is the button's centre: (10, 20) and (50,
        // 40) give (30, 30).
        Click(world, new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f));
        Assert.Equal("Night sky", RenderSettings.Skybox!.Name);
    }

    [Fact]
    public void SettingsReachTheDataFolderAndAFolderThatRefusesWritesKeepsTheOldFile()
    {
        using (var world = Start())
        using (world.Enter())
        {
            // No step follows, so only disposal can bring this value to disk.
            StoredSettings.SetInt("volume", 7);
        }
        var file = Path.Combine(DataDirectory, StoredSettingsSystem.FileName);
        Assert.True(File.Exists(file), "Disposing the world should flush the settings to the data folder.");

        // A folder standing where the last good copy goes does not stop the settings themselves being saved.
        Directory.CreateDirectory(file + SafeFile.BackupSuffix);
        using (var world = Start())
        using (world.Enter())
        {
            StoredSettings.SetInt("volume", 8);
            world.Step(20, 0.1f);
        }
        using (var world = Start())
        using (world.Enter())
        {
            Assert.Equal(8, StoredSettings.GetInt("volume"));
        }
        // Taken while the file holds 8, as the baseline for the comparison at the end.
        var before = File.ReadAllBytes(file);

        // The next write cannot land where the folder is read-only (the superuser writes all the same).
        SetWritable(DataDirectory, false);
        try
        {
            // Where writes still succeed the refusal can't be provoked, so the test ends here and
            // the final comparison is not reached.
            if (WritesLand(DataDirectory))
            {
                return;
            }
            using var world = Start();
            using (world.Enter())
            {
                Assert.Equal(8, StoredSettings.GetInt("volume"));
                StoredSettings.SetInt("volume", 9);
                world.Step(20, 0.1f);
                // The running game keeps the new value in memory even though it could not be
                // saved.
                Assert.Equal(9, StoredSettings.GetInt("volume"));
            }
            // Disposed by hand so that the flush on closing has also been tried before the log is
            // read. The using declaration disposes it again at the end of the block, so Dispose
            // must accept a second call.
            world.Dispose();
            var warnings = world.LogMemory!.Entries.Where(static e => e.Level == LogLevel.Warning && e.Message.Contains("Stored settings", StringComparison.Ordinal));
            // One warning is expected for the two seconds of stepping and the disposal together,
            // not one for each failed write.
            Assert.Single(warnings);
        }
        finally
        {
            // Runs after the early return and after a failed assertion too, so the folder is not
            // left read-only.
            SetWritable(DataDirectory, true);
        }
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    /// <summary>
    /// Whatever stands in the settings file's place, the game starts on the last good copy and sets the bad
    /// one aside: a file cut short, a pipe (which would hang the start), a link to an endless device, and a
    /// file far larger than any save.
    /// </summary>
    [Theory]
    [InlineData("cut short")]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("huge")]
    public void ABadSettingsFileGivesWayToItsLastGoodCopyAndIsSetAside(string kind)
    {
        if (kind != "cut short" && OperatingSystem.IsWindows())
        {
            return;
        }
        using (var world = Start())
        using (world.Enter())
        {
            StoredSettings.SetInt("volume", 7);
        }
        using (var world = Start())
        using (world.Enter())
        {
            // The second run makes 8 the current value and leaves 7 as the last good copy, so the
            // value read later tells which file was used.
            StoredSettings.SetInt("volume", 8);
        }
        var file = Path.Combine(DataDirectory, StoredSettingsSystem.FileName);
        var written = File.ReadAllBytes(file);
        // The name must be free, since neither mkfifo nor CreateSymbolicLink replaces an existing
        // file.
        File.Delete(file);
        switch (kind)
        {
            case "cut short":
                File.WriteAllBytes(file, written[..(written.Length / 2)]);
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file))
                {
                    // The pipe must be in place before the world starts.
                    mkfifo.WaitForExit();
                }
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            default:
                using (var huge = File.Create(file))
                {
                    huge.Write(written);
                    // The file still begins with the valid settings holding 8, so reading back 7
                    // shows it was refused for its size, not for its content. The 2L makes the
                    // product a long.
                    huge.SetLength(SafeFile.MaxReadBytes * 2L);
                }
                break;
        }

        var started = System.Diagnostics.Stopwatch.StartNew();
        using (var world = Start())
        using (world.Enter())
        {
            Assert.Equal(7, StoredSettings.GetInt("volume"));
        }
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(30), $"The start took {started.Elapsed}.");
        // Exactly one entry may carry the marker; whatever follows it in the name is left open.
        Assert.Single(Directory.GetFileSystemEntries(DataDirectory, StoredSettingsSystem.FileName + SafeFile.SetAsideMarker + "*"));
    }

    [Fact]
    public void TheSpeakersPlayTheWorldsMixerAndLetItGoWhenTheyClose()
    {
        using var world = Start();
        using var scope = world.Enter();
        var mixer = world.GetSystem<AudioMixer>();
        // At 48,000 samples a second this is a tenth of a second of sound, which is why the source
        // loops.
        var tone = new float[4800];
        Array.Fill(tone, 0.5f);
        var source = new SceneObject("tone").AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", tone, 1, 48_000);
        source.Loop = true;
        source.Play();
        world.Step(0.02f);
        var speakers = world.GetService<IAudioSource>()!;
        var buffer = new float[512];
        speakers.Render(buffer, 48_000);
        // The threshold is a tenth of the clip's level, leaving room for the mixer to lower the
        // volume.
        Assert.Contains(buffer, static s => MathF.Abs(s) > 0.05f);
        Assert.True(mixer.IsOutputAttached);
        speakers.OutputClosed();
        Assert.False(mixer.IsOutputAttached);
    }

    [Fact]
    public void OnlyMinimisingAndRestoringPauseAndResume()
    {
        using var world = Start();
        using var scope = world.Enter();
        var host = new HostEvents();
        var listener = new SceneObject("Listener").AddComponent<PauseListener>();
        host.FocusChanged(false);
        Assert.False(host.Paused);
        // Showing a window that was never hidden must not send a resume.
        host.WindowShown();
        Assert.False(host.Paused);
        host.WindowHidden();
        // Hiding twice must still notify listeners once.
        host.WindowHidden();
        Assert.True(host.Paused);
        host.FocusChanged(true);
        Assert.True(host.Paused);
        host.WindowShown();
        Assert.False(host.Paused);
        // Six host events lead to just two notifications, one for the pause and one for the
        // resume.
        Assert.Equal([true, false], listener.Heard);
    }

    private sealed class PauseListener : Component, Tessel.IApplicationPauseListener
    {
        public List<bool> Heard { get; } = [];

        public void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    /// <summary>
    /// Finds out by writing and deleting an empty file, because permission bits alone don't decide
    /// the matter. Only a refusal of access counts as no; another I/O error reaches the test.
    /// </summary>
    private static bool WritesLand(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void SetWritable(string folder, bool writable)
    {
        if (!OperatingSystem.IsWindows())
        {
            // Replaces the whole mode, so group and others lose their access. Execute stays on
            // because without it the files inside could not be reached.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | (writable ? UnixFileMode.UserWrite : UnixFileMode.None));
        }
    }

    /// <summary>
    /// Each of the four numbers may differ by less than half a unit: 100 matches 100.4 but not
    /// 100.5.
    /// </summary>
    private sealed class RectClose : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b)
            => MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f && MathF.Abs(a.Item3 - b.Item3) < 0.5f && MathF.Abs(a.Item4 - b.Item4) < 0.5f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    [Fact]
    public void ACrashReportHoldsTheErrorAndTheRecentLog()
    {
        using var world = new World();
        using (world.Enter())
        {
            Log.Warning("the lamp flickered");
        }
        // The world is no longer entered here, so the log has to come from the argument. The fixed
        // time makes the file name predictable.
        var path = CrashReport.Write(DataDirectory, new InvalidOperationException("the floor gave way"), world, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        Assert.Equal(Path.Combine(DataDirectory, "logs", "crash-20260304-050607-000.log"), path);
        var text = File.ReadAllText(path!);
        Assert.Contains("the floor gave way", text, StringComparison.Ordinal);
        Assert.Contains("Warning: the lamp flickered", text, StringComparison.Ordinal);
    }

    [Fact]
    public void FingersGetTheLowestFreeNumberFromOne()
    {
        var fingers = new TouchFingers();
        Assert.Equal(1, fingers.Press(900));
        Assert.Equal(2, fingers.Press(901));
        Assert.Equal(1, fingers.Release(900));
        Assert.Equal(0, fingers.Find(900));
        // 902 takes the number that 900 gave up, while 901 keeps its 2 although it is now the
        // older finger.
        Assert.Equal(1, fingers.Press(902));
        Assert.Equal(2, fingers.Find(901));
        // Zero means an unknown finger, which is why numbering starts at one.
        Assert.Equal(0, fingers.Release(12345));
    }
}
