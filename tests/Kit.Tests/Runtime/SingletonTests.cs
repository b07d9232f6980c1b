/*
 * Checks how singleton components choose their instance, initialise it and carry it across scene
 * loads. The nested types differ in base class and attribute, and their Init overrides append to a
 * shared list, so each test can tell which copies were initialised and how often. Instances come
 * about in two ways: a scene builder places copies that register while waking, or
 * SingletonCore.GetInstance is called with null and builds one from a registered template. Reading
 * Instance by itself does not start the template path.
 */
using Korvane.Core.Runtime.Singleton;

namespace Marrowby.Kit.Tests.Runtime;

public sealed class SingletonTests : WorldTest
{
    /// <summary>
    /// Static because the nested components have no reference to the test object. The exact lists
    /// expected below depend on entries not leaking from one test into another.
    /// </summary>
    private static readonly WorldLocal<List<string>> Inits = new(() => []);

    public sealed class Plain : Singleton<Plain>
    {
        public string Label = "";

        /// <summary>
        /// The builders assign Label after AddComponent returns, yet the tests expect it here, so
        /// Init must run once the scene has been built and not inside AddComponent.
        /// </summary>
        public override void Init() => Inits.Value.Add(Label);
    }

    /// <summary>
    /// The second argument sets this type apart from Plain: its instance survives a scene load.
    /// </summary>
    [Singleton("Kept", true)]
    public sealed class Kept : Singleton<Kept>
    {
        public string Label = "";

        public override void Init() => Inits.Value.Add(Label);
    }

    public sealed class Rich : SerializedSingleton<Rich>
    {
        public override void Init() => Inits.Value.Add("rich");
    }

    [Singleton("")]
    public sealed class Unnamed : Singleton<Unnamed>
    {
        public override void Init() => Inits.Value.Add("unnamed");
    }

    [Singleton("Templates/FromTemplate")]
    public sealed class FromTemplate : Singleton<FromTemplate>
    {
        public override void Init() => Inits.Value.Add("template");
    }

    private static SceneDefinition Scene(string name, Action build) => new(name, _ => build());

    [Fact]
    public void TheOneCopyBecomesTheInstanceAndInitialisesOnceWhileWaking()
    {
        UseScenes(Scene("a", () =>
        {
            new SceneObject("p").AddComponent<Plain>().Label = "p";
            new SceneObject("r").AddComponent<Rich>();
        }));

        Assert.Equal(["p", "rich"], Inits.Value);
        Assert.Equal("p", Plain.Instance!.Label);
        Assert.NotNull(Rich.Instance);
        // Three further frames show that Init is not repeated once the instance exists.
        World.Step(3, 0.02f);
        Assert.Equal(2, Inits.Value.Count);
    }

    [Fact]
    public void OfTwoCopiesInOneSceneExactlyOneSurvivesAndInitialises()
    {
        UseScenes(Scene("a", () =>
        {
            new SceneObject("first").AddComponent<Plain>().Label = "first";
            new SceneObject("second").AddComponent<Plain>().Label = "second";
        }));
        // Copies are counted after a frame has run, so a duplicate whose removal waits for the
        // frame is already gone.
        World.Step(0.02f);

        var live = SceneObject.FindAll<Plain>();
        Assert.Single(live);
        Assert.Same(live[0], Plain.Instance);
        // Which copy survives is left open; the survivor's label has to match the single Init
        // entry, so the discarded copy was not initialised.
        Assert.Equal([live[0].Label], Inits.Value);
        Assert.True(Logs.Contains(
            "There is more than one instance of Singleton of type \"" + typeof(Plain) + "\". Keeping the first. Destroying the others.",
            LogLevel.Warning));
    }

    [Fact]
    public void AKeptInstanceOutlivesReloadsAndLaterCopiesGoQuietlyWithoutInit()
    {
        UseScenes(Scene("menu", () => new SceneObject("k").AddComponent<Kept>().Label = "one"));
        var first = Kept.Instance!;
        var loads = 0;
        // Added behind the first scene, so it loads as index 1. Its builder makes a rival labelled
        // "two0", which must not appear in the Init list.
        World.SceneCatalog.Add(Scene("menu again", () => new SceneObject("k").AddComponent<Kept>().Label = "two" + loads++));

        Scenes.Load(1);
        World.Step(0.02f);
        World.Step(0.02f);

        Assert.Same(first, Kept.Instance);
        Assert.Single(SceneObject.FindAll<Kept>());
        Assert.Equal(["one"], Inits.Value);
        // A copy arriving later is dropped without a log entry, unlike two copies placed in the
        // same scene, which cause a warning.
        Assert.Equal(0, Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void AnUnkeptInstanceIsReplacedByTheCopyOfTheReloadedScene()
    {
        var n = 0;
        UseScenes(Scene("level", () => new SceneObject("p").AddComponent<Plain>().Label = "copy" + n++));
        var first = Plain.Instance!;

        // Loading index 0 again reruns the same builder; n has moved from 0 to 1, so the
        // replacement is labelled "copy1".
        Scenes.Load(0);
        World.Step(0.02f);

        Assert.NotSame(first, Plain.Instance);
        Assert.Equal("copy1", Plain.Instance!.Label);
        Assert.Equal(["copy0", "copy1"], Inits.Value);
    }

    [Fact]
    public void InstanceOfATypeNeverPlacedIsNullAndSaysNothing()
    {
        Assert.Null(Plain.Instance);
        Assert.Empty(Logs.Entries);
    }

    [Fact]
    public void WithoutALiveCopyTheTemplatePathReportsWhatIsMissing()
    {
        // Passing null says that there is no live copy, which sends the call to the attribute and
        // the template lookup.
        SingletonCore<Plain>.GetInstance(null);
        SingletonCore<Unnamed>.GetInstance(null);
        SingletonCore<FromTemplate>.GetInstance(null);

        var plain = typeof(Plain).ToString();
        var template = typeof(FromTemplate).ToString();
        // The uneven spacing is part of the logged text being matched; tidying it here alone would
        // break the assertion.
        Assert.True(Logs.Contains($"{plain}class does not have SingletonAttribute ! Please add SingletonAttribute for {plain}", LogLevel.Error));
        // Unnamed carries the attribute, so it passes the first check and gets the shorter prefab
        // message.
        Assert.True(Logs.Contains("Cannot find prefab of " + typeof(Unnamed), LogLevel.Error));
        Assert.True(Logs.Contains($"Cannot find prefab of {template}! Put prefab of{template} into Resources folder", LogLevel.Error));
        Assert.Null(FromTemplate.Instance);
    }

    [Fact]
    public void TheTemplatePathMakesANamedCopyThatInitialises()
    {
        var catalog = new AssetCatalog();
        catalog.Register("Templates/FromTemplate", () =>
        {
            var template = SceneObject.CreateTemplate("template");
            template.AddComponent<FromTemplate>();
            return template;
        });
        // The catalog is handed over when a world is created, hence a separate world. The scope is
        // declared last so that it is disposed first, leaving the world before the world itself
        // goes.
        using var world = new World(new WorldSetup { Assets = catalog });
        using var scope = world.Enter();

        SingletonCore<FromTemplate>.GetInstance(null);

        Assert.NotNull(FromTemplate.Instance);
        // The copy is named after its type, not after the template object.
        Assert.Equal(typeof(FromTemplate).ToString(), FromTemplate.Instance!.SceneObject.Name);
        // One entry means that the template itself did not run Init; the copy made from it did.
        Assert.Equal(["template"], Inits.Value);
    }
}
