using System.Collections;

namespace Halvard.Tests;

public sealed class ExtensionMethodsTests : WorldTest
{
    private readonly List<string> _calls = [];
    private readonly Host _host;

    public ExtensionMethodsTests()
    {
        _host = new SceneObject("host").AddComponent<Host>();
        // Waits begun before the first frame end no sooner than the second: start from a running world.
        World.Step(0.01f);
    }

    private void Act() => _calls.Add("act");

    private void Done() => _calls.Add("done");

    [Fact]
    public void ADelayRunsOnceAfterItsTimeOrAtOnceForZero()
    {
        Assert.Null(_host.Delay(0f, Act));
        Assert.Equal(["act"], _calls);
        Assert.Null(_host.Delay(-1f, Act));

        var handle = _host.Delay(0.5f, Done);
        Assert.NotNull(handle);
        World.Step(5, 0.09f);
        Assert.Equal(["act"], _calls);
        World.Step(2, 0.09f);
        Assert.Equal(["act", "done"], _calls);

        // Real time ignores the time scale; a disposed handle never fires.
        GameTime.Scale = 0f;
        _host.Delay(0.2f, Act, ignoreTimeScale: true);
        _host.Delay(0.2f, Done)!.Dispose();
        World.Step(3, 0.1f);
        Assert.Equal(["act", "done", "act"], _calls);
    }

    [Fact]
    public void RepeatsRunTheirCountThenTheCompletion()
    {
        Assert.Null(_host.DoActionEveryTime(0f, 3, Act, Done));
        Assert.Equal(["act", "act", "act", "done"], _calls);
        _calls.Clear();

        Assert.Null(_host.DoActionEveryTime(0f, -1, Act, Done));
        Assert.Empty(_calls);

        _host.DoActionEveryTime(1f, 1, Act, Done, doOnStart: true);
        Assert.Equal(["act", "done"], _calls);
        _calls.Clear();

        _host.DoActionEveryTime(0.1f, 2, Act, Done);
        World.Step(0.05f);
        Assert.Empty(_calls);
        World.Step(10, 0.05f);
        Assert.Equal(["act", "act", "done"], _calls);
    }

    [Fact]
    public void ACountOfZeroRunsNothingButTheCompletion()
    {
        _host.DoActionEveryTime(0.1f, 0, Act, Done, doOnStart: true);
        World.Step(10, 0.1f);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void ForeverRepeatsUntilDisposedAndNothingStartsOnAnInactiveObject()
    {
        var handle = _host.DoActionEveryTime(0.1f, Act)!;
        World.Step(10, 0.101f);
        var count = _calls.Count;
        Assert.InRange(count, 8, 10);
        handle.Dispose();
        World.Step(5, 0.101f);
        Assert.Equal(count, _calls.Count);

        _host.SceneObject.SetActive(false);
        Assert.Null(_host.Delay(0f, Act));
        Assert.Null(_host.DoActionEveryTime(0f, 2, Act));
        Assert.Equal(count, _calls.Count);
    }

    [Fact]
    public void WaitAllStartsEveryRoutineAtOnceAndResumesAfterTheLast()
    {
        IEnumerator Wait(string name, float seconds)
        {
            _calls.Add("start " + name);
            yield return new WaitSeconds(seconds);
            _calls.Add("end " + name);
        }

        IEnumerator Outer()
        {
            var all = Utils.WaitAll(_host, [Wait("a", 0.3f), Wait("b", 0.1f)]);
            _calls.Add("started");
            while (all.MoveNext())
            {
                yield return all.Current;
            }
            _calls.Add("all done");
        }

        _host.StartRoutine(Outer());
        World.Step(10, 0.1f);
        Assert.Equal(["start a", "start b", "started", "end b", "end a", "all done"], _calls);
    }

    private sealed class Host : Component
    {
    }
}
