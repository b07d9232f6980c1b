/*
 * Checks how a scene component becomes the single current instance of its type, and how labelled
 * marker components are found. Manager counts its registration hook, so the tests can tell a new
 * registration from a repeated lookup. Reading Current can itself search for an instance and
 * register it, so the order of reads and activations matters here.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Components;

public class SingletonMonoTests : WorldTest
{
    private sealed class Manager : SingletonMono<Manager>
    {
        /// <summary>
        /// The count is held per world, so a static field does not carry hooks from one test into
        /// another.
        /// </summary>
        public static readonly WorldLocal<int> Hooks = new();

        protected override void OnNewSingletonInstance()
        {
            base.OnNewSingletonInstance();
            Hooks.Value++;
        }
    }

    [Fact]
    public void CurrentFindsInactiveInstancesOnceAndRunsTheHookOnce()
    {
        Assert.Null(Manager.Current);
        Assert.False(Manager.HasCurrent);

        var holder = new SceneObject("holder");
        // The object is deactivated before the component is added, so the instance has not woken
        // and Current must find it by searching.
        holder.SetActive(false);
        var manager = holder.AddComponent<Manager>();
        Assert.Same(manager, Manager.Current);
        Assert.True(Manager.HasCurrent);
        Assert.Equal(1, Manager.Hooks.Value);

        // Waking later registers the same object again without a second hook.
        holder.SetActive(true);
        Assert.Same(manager, Manager.Current);
        Assert.Equal(1, Manager.Hooks.Value);
    }

    [Fact]
    public void DuplicatesAreWarnedAboutAndTakeOverOnlyAfterTheFirstIsDestroyed()
    {
        var first = new SceneObject("first").AddComponent<Manager>();
        var second = new SceneObject("second").AddComponent<Manager>();
        Assert.True(LogLines.Contains("Multiple SingletonMono of second (Manager)", LogLevel.Warning));
        Assert.Same(first, Manager.Current);
        // The duplicate is only warned about; it is not destroyed, and it gets no hook while the
        // first one is current.
        Assert.True(second.Exists());
        Assert.Equal(1, Manager.Hooks.Value);

        // Immediate destruction means the next read of Current already finds the first one gone.
        // It then registers the second, which raises the hook count to 2.
        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.Same(second, Manager.Current);
        Assert.Equal(2, Manager.Hooks.Value);
    }

    [Fact]
    public void DummyLabelsAreKeptAndSearchedExactly()
    {
        var a = DummyMono.Create("loop", "Loop");
        var b = DummyMono.Create("loop2", "Loop");
        Assert.Equal("loop", a.SceneObject.Name);
        // Get returns the component already present and ignores the new label.
        Assert.Same(a, DummyMono.Get(a.SceneObject, "other"));
        Assert.Equal("Loop", a.Label);
        Assert.Same(a, DummyMono.Search("Loop"));
        Assert.Equal([a, b], DummyMono.SearchAll("Loop"));
        // Search matches the label with exact case. The object named "loop" does not count, as its
        // label is "Loop".
        Assert.Null(DummyMono.Search("loop"));
        // A null label is stored as an empty string.
        Assert.Equal("", DummyMono.Add(new SceneObject("n"), null).Label);

        var child = new SceneObject("child");
        child.Transform.SetParent(b.SceneObject.Transform);
        // The child is inactive while its parent stays active, so only a search that includes
        // inactive objects may find it.
        child.SetActive(false);
        var hidden = DummyMono.Add(child, "deep");
        Assert.Null(DummyMono.Search(b.SceneObject, "deep", includeInactive: false));
        Assert.Same(hidden, DummyMono.Search(b.SceneObject, "deep", includeInactive: true));
    }
}
