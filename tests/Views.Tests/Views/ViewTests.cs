/*
 * Checks how views take data, hand members of it to child views, tear down and raise change
 * events. Tests build views with Add, link children by filling _views with Sub entries that name a
 * member of the parent's data, then drive Setup, SetupGeneric or Teardown. The hooks of Recording
 * append to the shared Calls list, whose order the tests compare, so entries from preparation are
 * cleared or filtered out first.
 */
using Tessel;

namespace Marrowby.Views.Tests.Views;

public sealed class ViewTests : WorldTest
{
    private static readonly WorldLocal<List<string>> Calls = new(() => []);

    public class Base
    {
        private readonly string hidden = "from base";

        public string Hidden => hidden;
    }

    public sealed class Level : Base
    {
        /// <summary>
        /// Hides the base property with a different text, so the data a child bound to "Hidden"
        /// receives shows which declaration the lookup picked.
        /// </summary>
        public new string Hidden = "from level";
        public Player player = new() { Name = "hero" };

        /// <summary>
        /// Builds a new Player on each read, unlike the player field, which keeps one instance for
        /// the life of the level.
        /// </summary>
        public Player Spare => new() { Name = "spare" };

        public Player Make() => new() { Name = "made" };
    }

    public sealed class Player
    {
        public string Name = "";

        /// <summary>
        /// Makes a player appear in the call log by name; Level has no such override, so it is
        /// logged by its full type name.
        /// </summary>
        public override string ToString() => Name;
    }

    public class Recording<T> : View<T>
    {
        public string Label = "";

        /// <summary>
        /// Logs GenericData and Data separately because they can differ: a child set up a second
        /// time logs "setup:second:hero". A null of either is written as "none".
        /// </summary>
        protected override void OnSetup() => Calls.Value.Add($"{Label}.setup:{GenericData ?? "none"}:{Data?.ToString() ?? "none"}");

        protected override void OnTeardown() => Calls.Value.Add($"{Label}.teardown");
    }

    public sealed class LevelView : Recording<Level>
    {
    }

    public sealed class PlayerView : Recording<Player>
    {
    }

    public sealed class TextView : Recording<string>
    {
    }

    private static TView Add<TView>(string label)
        where TView : View, new()
    {
        var view = new SceneObject(label).AddComponent<TView>();
        // Label lives on the generic Recording<T>, so each closed type needs its own branch. A
        // view recording another data type would keep an empty label until a branch is added here.
        if (view is Recording<Level> l)
        {
            l.Label = label;
        }
        else if (view is Recording<Player> p)
        {
            p.Label = label;
        }
        else if (view is Recording<string> s)
        {
            s.Label = label;
        }
        return view;
    }

    private static SubView Sub(string member, View? target) => new() { memberName = member, target = target };

    [Fact]
    public void AViewSetsItselfUpBeforeItsChildrenAndTearsThemDownFirst()
    {
        var level = Add<LevelView>("level");
        var a = Add<PlayerView>("a");
        var b = Add<PlayerView>("b");
        // The order of these entries decides the order of the children's set-ups and teardowns in
        // the expected log.
        level._views = [Sub("player", a), Sub("Spare", b)];

        level.Setup(new Level());
        level.Teardown();

        Assert.Equal(["level.setup:Marrowby.Views.Tests.Views.ViewTests+Level:Marrowby.Views.Tests.Views.ViewTests+Level", "a.setup:hero:hero", "b.setup:spare:spare", "a.teardown", "b.teardown", "level.teardown"], Calls.Value);
        // Teardown clears the flag but leaves GenericData in place, which is why a later teardown
        // can still run the hook.
        Assert.False(level.IsSetupGeneric);
        Assert.NotNull(level.GenericData);
    }

    [Fact]
    public void ASetUpViewIgnoresNewDataAndATypedViewKeepsItsFirstData()
    {
        var view = Add<TextView>("t");

        view.SetupGeneric("a");
        // The view is still set up from "a", so this call changes nothing.
        view.SetupGeneric("b");
        Assert.Equal("a", view.GenericData);

        view.Teardown();
        // Data already holds "a", so the typed Setup neither replaces it nor raises the flag
        // again.
        view.Setup("y");
        Assert.Equal("a", view.Data);
        Assert.False(view.IsSetupGeneric);

        // After a teardown SetupGeneric does take new data, but only GenericData moves to "z".
        view.SetupGeneric("z");
        Assert.Equal("z", view.GenericData);
        Assert.Equal("a", view.Data);
    }

    [Fact]
    public void ReSetUpThroughTheParentTearsDownAgainAndKeepsTheFirstTypedData()
    {
        var level = Add<LevelView>("level");
        var child = Add<PlayerView>("child");
        level._views = [Sub("player", child)];
        var first = new Level();
        var second = new Level { player = new Player { Name = "second" } };

        level.SetupGeneric(first);
        level.Teardown();
        // The level still holds its first data, so its hooks run again here. The child then reads
        // the second level's player into GenericData while its Data stays "hero".
        level.SetupGeneric(second);

        // The explicit teardown, the teardown that opens the new set-up, then the child's own reset before its new data.
        Assert.Equal(
            ["child.setup:hero:hero", "child.teardown", "level.teardown", "child.teardown", "level.teardown", "child.teardown", "child.setup:second:hero"],
            Calls.Value.Where(c => !c.StartsWith("level.setup", StringComparison.Ordinal)));
        Assert.Same(second, level.GenericData);
        Assert.Same(first, level.Data);
    }

    [Fact]
    public void TeardownRunsTheOwnHookOnlyWithData()
    {
        var parent = Add<TextView>("p");
        var child = Add<TextView>("c");
        parent._views = [Sub("Length", child)];
        // Gives the child data while the parent has none, so the first teardown of the parent logs
        // only the child.
        child.SetupGeneric("x");
        Calls.Value.Clear();

        parent.Teardown();
        Assert.Equal(["c.teardown"], Calls.Value);

        parent.SetupGeneric("abc");
        Calls.Value.Clear();
        parent.Teardown();
        // Repeated on purpose: the data outlives a teardown, so both hooks run a second time.
        parent.Teardown();
        Assert.Equal(["c.teardown", "p.teardown", "c.teardown", "p.teardown"], Calls.Value);
    }

    [Fact]
    public void MembersAreFoundBaseMostFirstAndAMissingOneIsLoggedWithNoData()
    {
        var level = Add<LevelView>("level");
        var hidden = Add<TextView>("hidden");
        var made = Add<PlayerView>("made");
        var missing = Add<PlayerView>("missing");
        // Covers a property declared twice, a method, an unknown name and an entry without a
        // target, which must not stop the set-up.
        level._views = [Sub("Hidden", hidden), Sub("Make", made), Sub("nothing", missing), Sub("player", null)];

        level.Setup(new Level());

        Assert.Equal("from base", hidden.Data);
        Assert.Equal("made", made.Data.Name);
        // The child of an unknown member is still set up, only with null data.
        Assert.True(missing.IsSetupGeneric);
        Assert.Null(missing.GenericData);
        Assert.True(World.LogMemory!.Contains("Could not find member nothing in Marrowby.Views.Tests.Views.ViewTests+Level", LogLevel.Error));
    }

    [Fact]
    public void DataOfTheWrongTypeThrowsBeforeAnythingChanges()
    {
        var view = Add<PlayerView>("p");

        Assert.Throws<InvalidCastException>(() => view.SetupGeneric("not a player"));

        Assert.False(view.IsSetupGeneric);
        Assert.Null(view.GenericData);
        // Succeeds only if the failed call left no data behind, since Data keeps the first value
        // it gets.
        view.Setup(new Player { Name = "ok" });
        Assert.Equal("ok", view.Data.Name);
    }

    [Fact]
    public void ChangeEventsCarryTheMaskOfTheirFilter()
    {
        var view = Add<PlayerView>("p");
        var masks = new List<int>();
        view.DataChanged += (provider, mask, data) =>
        {
            Assert.Same(view, provider);
            Assert.Same(view, data);
            masks.Add(mask);
        };

        // Filter words match exactly: "static" gives 1 and "dynamic" gives 2, while the
        // capitalised and the combined text give 0. TriggerChangedAll sends -1, every bit set, and
        // a number passes through as it is.
        view.TriggerChanged("dynamic");
        view.TriggerChanged("Dynamic");
        view.TriggerChanged("static");
        view.TriggerChanged("static dynamic");
        view.TriggerChangedAll();
        view.TriggerChanged(6);

        Assert.Equal([2, 0, 1, 0, -1, 6], masks);
        Assert.Same(view, view.GetData());
        Assert.Equal(typeof(PlayerView), view.GetDataType());
    }

    [Fact]
    public void TheTestViewRefreshesEveryFrame()
    {
        var view = new SceneObject("test").AddComponent<TestView>();
        var changes = 0;
        view.DataChanged += (_, mask, _) => changes += mask == -1 ? 1 : 0;

        // Two frames of 0.25 seconds must give two changes with the full mask; the text shows
        // 0.25, not the sum 0.5.
        World.Step(2, 0.25f);

        Assert.Equal(2, changes);
        Assert.Equal("0.25", view.TestString);
        Assert.Equal(0, view.CountValue);
    }
}
