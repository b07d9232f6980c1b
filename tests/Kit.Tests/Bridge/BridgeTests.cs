/*
 * Tests the services the game code reaches through shared instances: the on-demand singleton, the
 * main thread job queue, the ad unit table, the remote config values and the bridge that serves
 * them. Jobs and object removal take effect when World.Step runs, so the tests act first, step the
 * world and then look. The bridge is checked in the state where nothing has been fetched, so it
 * answers from the defaults registered in Oskel_Data.
 */
using Oskel;

namespace Marrowby.Kit.Tests.Bridge;

public sealed class BridgeTests : WorldTest
{
    /// <summary>
    /// A private type gives this test an instance that no other code asks for.
    /// </summary>
    private sealed class Probe : Oskel.Singleton<Probe>
    {
    }

    [Fact]
    public void AnInstanceIsMadeOnDemandAndASecondCopyRemovesItsObject()
    {
        // Reading the property creates the object when none exists, and names it after the full
        // type name.
        var made = Probe.Instant;
        Assert.Equal("Singleton_" + typeof(Probe).FullName, made.SceneObject.Name);
        Assert.True(Logs.Contains("==> Auto create Probe !!! <==", LogLevel.Warning));
        Assert.Same(made, Probe.Instant);

        var copy = new SceneObject("copy").AddComponent<Probe>();
        World.Step(1f / 60f);
        // The newcomer loses: its whole object is destroyed by the step, and the first instance
        // stays in place.
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(made, Probe.Instant);
    }

    [Fact]
    public void JobsQueuedFromAnyThreadRunInOrderAndAFailureIsLoggedAndSkipped()
    {
        var seen = new List<int>();
        // The runner is fetched here, before the thread starts, so the worker merely queues jobs
        // on it.
        var runner = MainThreadRunner.wkr;
        var worker = new Thread(() => runner.AddJob(() => seen.Add(1), () => throw new InvalidOperationException("boom"), () => seen.Add(3)));
        worker.Start();
        // Joining first guarantees that the worker's three jobs are queued ahead of the next one.
        worker.Join();
        // This job queues another while the queue is being run, and a single step must still reach
        // the 4.
        runner.AddJob(() => runner.AddJob(() => seen.Add(4)));
        World.Step(1f / 60f);
        Assert.Equal([1, 3, 4], seen);
        Assert.True(Logs.Contains("[Pellam3rdLib]==>: boom<==", LogLevel.Error));
    }

    [Fact]
    public void AdUnitsAreListedByKindAndNetwork()
    {
        var data = ConfigAsset.Create<Oskel_Data>();
        data.adUnits[AD_TYPE.Inter].AddRange([
            new AdUnitData { network = AD_NETWORK.Max, UnitId = "a" },
            new AdUnitData { network = AD_NETWORK.Admob, UnitId = "b" },
        ]);
        // A missing kind reads as an empty list, and the lookup puts the key back into the table,
        // as the check on ContainsKey shows.
        data.adUnits.Remove(AD_TYPE.Native);
        Assert.Equal(["a", "b"], data.getAdUnitIds(AD_TYPE.Inter));
        Assert.Equal(["b"], data.getAdUnitIds(AD_TYPE.Inter, AD_NETWORK.Admob));
        Assert.Empty(data.getAdUnitIds(AD_TYPE.Native));
        Assert.True(data.adUnits.ContainsKey(AD_TYPE.Native));
        Assert.Equal(AD_NETWORK.Admob, data.getAdNetOfID(AD_TYPE.Inter, 1));
        Assert.Equal(AD_NETWORK.Max, data.getAdNetOfID(AD_TYPE.Inter, "a"));
        // An unknown id gives Base instead of an exception.
        Assert.Equal(AD_NETWORK.Base, data.getAdNetOfID(AD_TYPE.Inter, "zzz"));
    }

    [Theory]
    [InlineData("YES", true)]
    [InlineData("on", true)]
    [InlineData("1", true)]
    [InlineData("", false)]
    [InlineData("Off", false)]
    [InlineData("f", false)]
    public void ConfigTextsReadAsBooleans(string text, bool expected)
    {
        // Both value types must read the same text alike, one from a string and one from UTF-8
        // bytes.
        Assert.Equal(expected, new VrelConfigValue(text).BooleanValue);
        Assert.Equal(expected, new ConfigValue(System.Text.Encoding.UTF8.GetBytes(text), ValueSource.DefaultValue).BooleanValue);
    }

    [Fact]
    public void ConfigNumbersUseTheInvariantCultureAndOtherTextIsNoBoolean()
    {
        var value = new VrelConfigValue("2.5");
        Assert.Equal((2.5d, 2.5f), (value.DoubleValue, value.FloatValue));
        Assert.Equal(-7L, new VrelConfigValue("-7").LongValue);
        Assert.Equal("ConfigValue 'maybe' is not a boolean value", Assert.Throws<FormatException>(() => new VrelConfigValue("maybe").BooleanValue).Message);
        // A default struct never ran a constructor, yet it must read as empty text, not null.
        Assert.Equal("", default(ConfigValue).StringValue);
    }

    [Fact]
    public async Task TheBridgeAnswersFromDefaultsAndLogsUnknownKeys()
    {
        var data = ConfigAsset.Create<Oskel_Data>(d => d.RemoteDataDefault["greeting"] = "héllo");
        // The data is registered before the bridge is first requested, because the bridge takes
        // its keys from it.
        World.AssetCatalog.Register(Oskel_Data.ResourceName, () => data);
        var bridge = FireBaseBridge.Instant;
        Assert.Equal(["greeting"], bridge.keyConfigs);

        ConfigValue? received = null;
        bridge.GetValueRemoteAsync("greeting", v => received = v);
        // The é comes back as a question mark, as an ASCII conversion does with characters it
        // cannot hold. The callback has already run when the call returns.
        Assert.Equal(("h?llo", ValueSource.DefaultValue), (received!.Value.StringValue, received.Value.Source));
        bridge.GetValueRemoteAsync("missing", null);
        Assert.True(Logs.Contains("[Pellam3rdLib]==>Remote dont have key missing !<==", LogLevel.Error));

        Assert.False(bridge.isFetchDOne);
        // With the fetch unfinished the wait runs out, and the result is empty even though the key
        // has a default.
        Assert.Empty((await bridge.GetConfigValueRemote("greeting", 5, 20)).Data);
        Assert.True(Logs.Contains("[Pellam3rdLib]==>Fetch data greeting fail, becuz time out! Check your network please!<==", LogLevel.Error));
        bridge.MarkFetchDone();
        Assert.True(bridge.isFetchDOne);
        Logs.Clear();
        Assert.Empty(bridge.GetConfigValueRemoteAsync("other").Data);
        Assert.True(Logs.Contains("Remote dont have key other", LogLevel.Error));
        Assert.Equal(0, bridge.GetValueRemote("greeting"));
        Assert.Throws<NotSupportedException>(() => bridge.LogLevelStart(1, 1));
        // Spaces become underscores, plus and minus stay, and the other punctuation and the
        // accented letter are dropped.
        Assert.Equal("Level_1+ok-x", FireBaseBridge.Checker("Level 1+ok-x!?é"));
    }

    [Fact]
    public void TheAnalyticsDemoSceneBringsUpTheBridge()
    {
        UseScenes(AnalyticsDemoScene.Definition);
        World.Step(1f / 60f);
        Assert.NotNull(SceneObject.FindFirst<FireBaseManagerDemo>());
        Assert.False(SceneObject.FindFirst<FireBaseManagerDemo>()!.IsFetchDone);
        Assert.NotNull(SceneObject.FindFirst<FireBaseBridge>());
        Assert.NotNull(new WorldSetup().WithAnalyticsDemo().Scenes.Get(0));
        // In this scene the helper hands back the position it was given.
        Assert.Equal(new Vector3(3f, 0f, 3f), NavMeshHelper.GetRandomNavMeshPosition(new Vector3(3f, 0f, 3f), 2f));
    }
}
