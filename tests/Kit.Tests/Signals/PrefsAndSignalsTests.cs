/*
 * Checks stored preferences and the game's typed signals, both reached through static members that
 * act on the current world. Preference values can be read as soon as they are set, while Save
 * writes them to the world's file system, from which a later world can load them. Signals call
 * their listeners in the order they were added and keep separate listeners per world.
 */
namespace Marrowby.Kit.Tests.Signals;

public sealed class PrefsAndSignalsTests : WorldTest
{
    [Fact]
    public void BooleansAreTheIntegersOneAndZero()
    {
        // The stored 2 reads as false even with a default of true: the key exists, so the default
        // is not consulted.
        PrefsUtils.SetInt("odd", 2);
        PrefsUtils.SetBool("flag", true);

        Assert.False(PrefsUtils.GetBool("odd", true));
        Assert.True(PrefsUtils.GetBool("absent", true));
        Assert.False(PrefsUtils.GetBool("absent", false));
        Assert.Equal(1, PrefsUtils.GetInt("flag", 0));
        PrefsUtils.SetBool("flag", false);
        // The default of 5 tells a stored 0 from a missing key.
        Assert.Equal(0, PrefsUtils.GetInt("flag", 5));
        // Reading "absent" with a default did not create the key.
        Assert.False(PrefsUtils.HasKey("absent"));
    }

    [Fact]
    public void ValuesAreReadableAtOnceAndSaveWritesThem()
    {
        // Both worlds share this file system and the same data folder, so anything the second
        // world reads must have come through the files.
        var files = new MemoryFileSystem();
        using (var world = new World(new WorldSetup().With<IFileSystem>(files).With(new DataFolder("/data/kit"))))
        using (world.Enter())
        {
            PrefsUtils.SetString("lsuk", "0,3");
            PrefsUtils.SetFloat("volume", 0.5f);
            Assert.Equal("0,3", PrefsUtils.GetString("lsuk", ""));
            PrefsUtils.Save();
            Assert.NotEmpty(files.Files);
        }
        using (var world = new World(new WorldSetup().With<IFileSystem>(files).With(new DataFolder("/data/kit"))))
        using (world.Enter())
        {
            Assert.Equal("0,3", PrefsUtils.GetString("lsuk", ""));
            Assert.Equal(0.5f, PrefsUtils.GetFloat("volume", 0f));
            PrefsUtils.DeleteKey("lsuk");
            Assert.False(PrefsUtils.HasKey("lsuk"));
            PrefsUtils.DeleteAll();
            Assert.False(PrefsUtils.HasKey("volume"));
        }
    }

    [Fact]
    public void ListenersRunInOrderAndOneThatLeavesMidDispatchLetsTheDispatchFinish()
    {
        var heard = new List<string>();
        // A named local function lets the removal inside it match the delegate that was added.
        void Leaver(int total)
        {
            heard.Add("leaver:" + total);
            GameSignals.CandyUpdateSignal.RemoveListener(Leaver);
        }
        void Counter(int total) => heard.Add("counter:" + total);
        GameSignals.CandyUpdateSignal.AddListener(Leaver);
        GameSignals.CandyUpdateSignal.AddListener(Counter);
        // Adding a listener twice makes it run twice per dispatch, which is why "counter" comes in
        // pairs.
        GameSignals.CandyUpdateSignal.AddListener(Counter);

        GameSignals.CandyUpdateSignal.Dispatch(3);
        GameSignals.CandyUpdateSignal.Dispatch(4);

        Assert.Equal(["leaver:3", "counter:3", "counter:3", "counter:4", "counter:4"], heard);
    }

    [Fact]
    public void EachSignalCarriesItsPayloadAndBelongsToItsWorld()
    {
        (BoosterType Kind, bool On)? booster = null;
        var wins = 0;
        GameSignals.BoosterSignal.AddListener((kind, on) => booster = (kind, on));
        GameSignals.GameWinSignal.AddListener(() => wins++);

        GameSignals.BoosterSignal.Dispatch(BoosterType.jetpack, true);
        GameSignals.GameWinSignal.Dispatch();
        // Neither this signal nor the next has a listener; dispatching them must neither throw nor
        // touch the win counter.
        GameSignals.PlayerDieSignal.Dispatch();
        GameSignals.CandyEarnedSignal.Dispatch(1);

        Assert.Equal((BoosterType.jetpack, true), booster);
        Assert.Equal(1, wins);
        // The accessor has to return one object per world, or listeners added through it would be
        // lost on the next read.
        Assert.Same(GameSignals.GameWinSignal, GameSignals.GameWinSignal);
        using (new World().Enter())
        {
            Assert.Equal(0, GameSignals.GameWinSignal.ListenerCount);
        }
        Assert.Equal(1, GameSignals.GameWinSignal.ListenerCount);
        // Pins the enum to a one-byte underlying type.
        Assert.Equal(1, sizeof(BoosterType));
    }
}
