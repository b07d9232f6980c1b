/*
 * Checks the components that turn engine callbacks into events: lifecycle and update hooks, a
 * duration logger, and catchers for animation and trigger events. Hooks raise an event only if its
 * stage is among their flags, apart from the interval event. Tests attach listeners that write to
 * a list, then drive activation, world steps or direct calls and compare the list. Where awake or
 * enable matters, the object starts inactive so that setup comes first.
 */
namespace Tessel.Tests.Lifecycle;

public sealed class LifecycleHookTests : WorldTest
{
    [Fact]
    public void DefaultStagesAreWakeAndEnable()
    {
        var o = new SceneObject("o");
        o.SetActive(false);
        var hook = o.AddComponent<OnLifecycleStage>();
        var log = new List<string>();
        hook.onAwake.AddListener(() => log.Add("awake"));
        hook.onEnable.AddListener(() => log.Add("enable"));
        // Start and pause have listeners as well, so their absence from the log shows that the
        // default stages leave them out.
        hook.onStart.AddListener(() => log.Add("start"));
        hook.onAppPause.AddListener(() => log.Add("pause"));
        o.SetActive(true);
        World.Step(0.02f);
        o.SetActive(false);
        // Activating a second time raises enable again but not awake, which happens once in an
        // object's life.
        o.SetActive(true);
        hook.OnApplicationPause(true);
        Assert.Equal(["awake", "enable", "enable"], log);
        // The flags are read at the moment of the callback, so a stage added later counts at once.
        hook.stages |= LifecycleStage.AppPause;
        hook.OnApplicationPause(true);
        Assert.Equal("pause", log[^1]);

        // The host's notice reaches hooks on active objects only.
        hook.onAppResume.AddListener(() => log.Add("resume"));
        var asleep = new SceneObject("asleep").AddComponent<OnLifecycleStage>();
        asleep.stages = LifecycleStage.AppPause;
        asleep.onAppResume.AddListener(() => log.Add("asleep resume"));
        asleep.SceneObject.SetActive(false);
        // False stands for resuming. The AppPause flag covers both directions, so the hook needs
        // no further stage to raise its resume event.
        ApplicationPause.Notify(false);
        Assert.Equal("resume", log[^1]);
        Assert.DoesNotContain("asleep resume", log);
    }

    [Fact]
    public void UpdateStagesRaiseOnlyTheirPasses()
    {
        var hook = new SceneObject("u").AddComponent<OnUpdateStage>();
        hook.stages = LifecycleStage.Update | LifecycleStage.FixedUpdate;
        var log = new List<string>();
        hook.onUpdate.AddListener(_ => log.Add("update"));
        // Stays silent because LateUpdate is not among the stages, although a listener is
        // attached.
        hook.onLateUpdate.AddListener(_ => log.Add("late"));
        hook.onFixedUpdate.AddListener(_ => log.Add("fixed"));
        // Matching the fixed step to the frame time makes one fixed pass fit into the single step,
        // and it comes before the update pass.
        World.Time.FixedDelta = 0.02f;
        World.Step(0.02f);
        Assert.Equal(["fixed", "update"], log);
    }

    [Fact]
    public void IntervalsRaiseTheirLengthWhateverTheStages()
    {
        var o = new SceneObject("u");
        o.SetActive(false);
        var hook = o.AddComponent<OnUpdateStage>();
        hook.stages = LifecycleStage.None;
        hook.interval = true;
        hook.intervalSeconds = 0.5f;
        var seen = new List<float>();
        hook.onIntervalUpdate.AddListener(seen.Add);
        o.SetActive(true);
        // Twenty steps of 0.1 make 2 seconds, or four intervals of 0.5, and the range leaves room
        // for rounding. Listeners receive the configured length, not the measured time.
        World.Step(20, 0.1f);
        Assert.InRange(seen.Count, 4, 5);
        Assert.All(seen, v => Assert.Equal(0.5f, v));
        // Another 2 seconds pass while the object is inactive. Had the interval kept running, the
        // count would be about 8.
        o.SetActive(false);
        World.Step(20, 0.1f);
        Assert.InRange(seen.Count, 4, 5);
    }

    [Fact]
    public void DurationDebuggerRestartsAndReportsMissingStarts()
    {
        var o = new SceneObject("s");
        o.SetActive(false);
        var starter = o.AddComponent<DurationDebugger>();
        starter.startLabel = "boot";
        o.SetActive(true);
        // Enabling again while a measurement runs reports the clash, ends the old measurement with
        // its duration and then starts a new one, giving four lines in all.
        starter.Enabled = false;
        starter.Enabled = true;
        var lines = Logs.Entries.Select(e => e.Message).Where(m => m.StartsWith("DurationDebugger: ", StringComparison.Ordinal)).ToList();
        Assert.Equal("DurationDebugger: boot: Load start", lines[0]);
        Assert.Equal("DurationDebugger: Load already started. Ending and restarting", lines[1]);
        Assert.Matches(@"^DurationDebugger: boot: Load took \d+ms$", lines[2]);
        Assert.Equal("DurationDebugger: boot: Load start", lines[3]);

        var ender = new SceneObject("e").AddComponent<DurationDebugger>();
        ender.end = true;
        // The first call ends whatever measurement is still running, so the second finds none and
        // says so.
        ender.Work();
        ender.Work();
        Assert.Equal("DurationDebugger: Load has not started", Logs.Entries[^1].Message);
    }

    [Fact]
    public void AnimationEventsAreForwarded()
    {
        var catcher = new SceneObject("a").AddComponent<EventCatcherAnimation>();
        (string, float)? got = null;
        // The result starts as null, so the check also fails if the event is never raised. Both
        // arguments must arrive together and unchanged.
        catcher.stringFloatEvents.AddListener((s, f) => got = (s, f));
        catcher.AnimEventStringFloat("step", 0.5f);
        Assert.Equal(("step", 0.5f), got);
    }
    [Fact]
    public void TriggerCatcherReportsAVisitorStepByStep()
    {
        var door = new SceneObject("door");
        door.Transform.Position = new Vector3(0f, 1f, 0f);
        var volume = door.AddComponent<BoxCollider>();
        // The box spans x from -1 to 1. The agent has radius 0.3 and travels from -4 to 4, so it
        // touches the box from about -1.3 to 1.3 and ends well clear of it.
        volume.Size = new Vector3(2f, 2f, 2f);
        volume.IsTrigger = true;
        var catcher = door.AddComponent<EventCatcherTrigger>();
        var log = new List<string>();
        catcher.onTriggerEnter.AddListener(c => log.Add("enter " + c.Name));
        catcher.onTriggerStay.AddListener(c =>
        {
            // Stay is raised repeatedly during contact, so repeats are folded into one entry and
            // the log does not depend on the number of steps. Reading the last entry relies on
            // enter having been logged first.
            if (log[^1] != "stay " + c.Name)
            {
                log.Add("stay " + c.Name);
            }
        });
        catcher.onTriggerExit.AddListener(c => log.Add("exit " + c.Name));

        var agent = new SceneObject("agent");
        agent.Transform.Position = new Vector3(-4f, 1f, 0f);
        agent.AddComponent<SphereCollider>().Radius = 0.3f;
        // A kinematic body is moved by the loop below alone and does not fall under gravity.
        agent.AddComponent<Rigidbody>().IsKinematic = true;
        for (var i = 0; i < 80; i++)
        {
            agent.Transform.Position += new Vector3(0.1f, 0f, 0f);
            // Stepping after each small move lets the physics see the agent inside the volume
            // instead of jumping across it.
            World.Step(0.02f);
        }
        Assert.Equal(["enter agent", "stay agent", "exit agent"], log);
    }
}
