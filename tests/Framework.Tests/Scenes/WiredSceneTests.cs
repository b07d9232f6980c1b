using Tessel.DataArchitecture;

namespace Tessel.Tests.Scenes;

/// <summary>
/// Components placed in a scene as a designer would and wired by method name only: a shared coin count
/// feeds a combiner, whose total is copied into a component value, compared by a trigger, which asks a
/// pooled spawner for prizes.
/// </summary>
public sealed class WiredSceneTests : WorldTest
{
    private ScriptableDouble coins = null!;
    private ScriptableCombinerDouble total = null!;
    private SimpleSpawner spawner = null!;

    private void BuildScene(Scene scene)
    {
        coins = ConfigAsset.Create<ScriptableDouble>();
        total = ConfigAsset.Create<ScriptableCombinerDouble>(c =>
        {
            c.type = CombinerType.Product;
            c.constant = 10;
            c.variables = [coins];
        });

        var board = new SceneObject("Board");
        var shown = board.AddComponent<MonoDouble>();
        var copy = board.AddComponent<ReflectionInjectorMono>();
        copy.source = new ReflectionTarget { target = total, path = ["Value"] };
        copy.dest = new ReflectionTarget { target = shown, path = ["Value"] };
        total.OnAfterValueChanged.AddPersistentListener(copy, nameof(ReflectionInjectorMono.Inject));

        var gate = new SceneObject("Gate").AddComponent<NumberCompareTrigger>();
        gate.comparison = ComparisonOperator.GEqual;
        gate.compareAgainst = 30;
        shown.onValue.AddPersistentListener(gate, nameof(NumberCompareTrigger.OnValue));

        var prizes = new SceneObject("Prizes");
        spawner = prizes.AddComponent<SimpleSpawner>();
        spawner.customSpawnRoot = new SceneObject("PrizeRoot").Transform;
        spawner.prefab = SceneObject.CreateTemplate("Prize");
        gate.Events.onNewlyMeet.AddPersistentListener(spawner, nameof(SimpleSpawner.Spawn), 2);
        gate.Events.onNewlyFail.AddPersistentListener(spawner, nameof(SimpleSpawner.Spawn), 0);
    }

    [Fact]
    public void ACoinCountReachingTheGoalSpawnsPooledPrizes()
    {
        UseScenes(new SceneDefinition("Wired", BuildScene));
        World.Step(0.02f);

        var active = () => spawner.SpawnRoot.Children.Count(t => t.SceneObject.ActiveSelf);
        for (var i = 1; i <= 3; i++)
        {
            coins.Value = i;
            World.Step(0.02f);
        }
        Assert.Equal(30d, total.Value);
        Assert.Equal(2, active());
        var firstPrizes = spawner.Spawneds.ToArray();

        coins.Value = 1;
        World.Step(0.02f);
        Assert.Equal(0, active());
        Assert.All(firstPrizes, p => Assert.False(p!.IsDestroyed));

        coins.Value = 5;
        World.Step(0.02f);
        Assert.Equal(2, active());
        // Despawned newest first, the pool hands them back oldest first: the same copies in the same order.
        Assert.Equal(firstPrizes, spawner.Spawneds);
        Assert.DoesNotContain(Logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
