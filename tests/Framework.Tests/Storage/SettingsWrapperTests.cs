/*
 * Tests the wrappers over stored settings and the classes that announce changes. The settings
 * tests read and write StoredSettings directly beside the wrapper, which tells a cached value from
 * a stored one. The event tests count or record notifications to pin down which operations raise
 * them.
 */
namespace Tessel.Tests.Storage;

public sealed class SettingsWrapperTests : WorldTest
{
    [Fact]
    public void CachedPrefsStoreOnlyOnSave()
    {
        var pref = new CachedPrefInt("k", 5);
        // Before Load the value is 0, not the default 5. Load finds no stored key and takes the
        // default, and Save then skips it as unchanged unless SetAlwaysSaved is on.
        Assert.Equal(0, pref.Value);
        pref.Load();
        Assert.Equal(5, pref.Value);
        pref.Save();
        Assert.False(StoredSettings.HasKey("k"));
        pref.SetAlwaysSaved(true).Save();
        Assert.Equal(5, StoredSettings.GetInt("k"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void FlagsReadTheSignOfTheStoredInteger(int stored, bool expected)
    {
        StoredSettings.SetInt("b", stored);
        var pref = new CachedPrefBool("b", true);
        pref.Load();
        Assert.Equal(expected, (bool)pref);
        // In the case of 3 the flag is already true, yet assigning it again still makes Save
        // write, turning the 3 into 1.
        pref.Value = true;
        pref.Save();
        Assert.Equal(1, StoredSettings.GetInt("b"));
    }

    [Fact]
    public void EventedPrefsReadFreshAndNotifyEveryWrite()
    {
        var pref = new EventedPrefFloat("f", 1.5f);
        var notices = 0;
        pref.OnValueChanged = () => notices++;
        Assert.Equal(1.5f, pref.Value);
        pref.Value = 2f;
        // Writing an equal value still notifies, hence two notices.
        pref.Value = 2f;
        Assert.Equal(2, notices);
        StoredSettings.SetFloat("f", 4f);
        Assert.Equal(4f, (float)pref);
    }

    [Fact]
    public void GameSettingsCacheUntilChanged()
    {
        Assert.True(GameSettings.Sound);
        GameSettings.SetSetting(GameSettings.Setting.Sound, false);
        // The fallback 9 differs from both flag values, so a 0 proves that the key was really
        // written.
        Assert.Equal(0, StoredSettings.GetInt("_Settings_SOUND", 9));
        Assert.False(GameSettings.Sound);
        Assert.True(GameSettings.Vibration);
    }

    [Fact]
    public void EventedContainersNotify()
    {
        var queue = new EventedQueue<int>();
        var changes = 0;
        queue.OnCountChanged = () => changes++;
        queue.Enqueue(1);
        queue.Enqueue(2);
        Assert.Equal(1, queue.Dequeue());
        Assert.Equal(3, changes);
        queue.Dequeue();
        // Dequeuing from an empty queue throws and must not notify, so the count stays at 4.
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Equal(4, changes);

        var backing = 0;
        var property = new EventedProperty<int>(() => backing, v => backing = v);
        property.OnValueChanged += () => changes++;
        property.value = 7;
        Assert.Equal(7, property.value);
        Assert.Equal(5, changes);
    }

    [Fact]
    public void NamedEventsDispatchPerRegistration()
    {
        var bus = EventDispatcher.Instance;
        var owner = new Listener();
        var stranger = new Listener();
        EventDispatcher.Action mine = owner.Hear;
        EventDispatcher.Action theirs = stranger.Hear;
        bus.AddListener("go", mine);
        bus.AddListener("go", mine);
        // Two registrations minus one removal leave one, so "go" is heard once. Event names are
        // case-sensitive: "GO" is a different event.
        bus.RemoveListener("go", mine);
        bus.AddListener("GO", theirs);
        bus.Dispatch("go", 1);
        bus.Dispatch("none", 1);
        Assert.Equal(["go1"], owner.Heard);
        Assert.Empty(stranger.Heard);

        // With a null event name the owner's remaining listener on "go" goes, while the other
        // listener stays.
        bus.RemoveAllListeners(owner, null);
        Assert.False(bus.HasListeners("go"));
        Assert.True(bus.HasListeners("GO"));
    }

    private sealed class Listener
    {
        public List<string> Heard { get; } = [];

        public void Hear(string evt, object? data) => Heard.Add(evt + data);
    }
}
