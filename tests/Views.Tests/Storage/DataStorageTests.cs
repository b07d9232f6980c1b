/*
 * Checks saving and loading a typed object or a PersistentData tree through a binary or a JSON
 * serializer, above all what happens when the file is damaged, unreadable, of another type or
 * gone. Each test runs against an in-memory file system registered as a service, which storages
 * use for reading and writing. Usually one storage fills and saves the file, the test may then
 * alter the bytes, and a second storage on the same path shows what can be recovered. Errors are
 * observed through the log, since failed loads and failed saves of unsupported content are logged
 * and not thrown.
 */
using System.Text;
using Core.Data;

namespace Marrowby.Views.Tests.Storage;

public sealed class DataStorageTests : WorldTest
{
    private const string FilePath = "data/tree.dat";

    /// <summary>
    /// A type of its own with a tree inside it, so one round trip covers both. A Level of 0 marks a
    /// fresh object in the tests.
    /// </summary>
    public sealed class Profile
    {
        public int Level;
        public string Name = "";
        public PersistentData? Extra;
    }

    /// <summary>
    /// Each child goes into a node named by the child's key; the saver's own values go directly
    /// into the node it is given.
    /// </summary>
    private sealed class Saver(string key, params (string Key, object Value)[] values) : IDataPersistent
    {
        public List<IDataPersistent> Children = [];

        public string Key => key;

        public void SavePersistentData(PersistentData data)
        {
            foreach (var child in Children)
            {
                data.Store(child, root: false);
            }
            foreach (var (k, v) in values)
            {
                data.Set(k, v);
            }
        }

        public void LoadPersistentData(PersistentData data)
        {
        }
    }

    private readonly MemoryFileSystem _files = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each begins with an empty
    /// file system. It has to be registered before a storage is built.
    /// </summary>
    public DataStorageTests() => World.SetService<IFileSystem>(_files);

    public static TheoryData<string> Serializers => new() { "binary", "json" };

    /// <summary>
    /// Gives every storage its own serializer, so a reader cannot depend on anything the writer's
    /// instance remembers.
    /// </summary>
    private static ISerializer Make(string kind) => kind == "binary" ? new BinarySerializer() : new JsonSerializer();

    private static PersistentDataStorage Filled(string kind)
    {
        var storage = new PersistentDataStorage(FilePath, Make(kind));
        // 1L << 40 is 1,099,511,627,776, too large for an int, so a serializer that narrowed whole
        // numbers would be caught. The tree is only filled in memory here; callers save it
        // themselves.
        var root = new Saver("root", ("coins", 1L << 40), ("name", "Ada"), ("ratio", 0.25d), ("sound", true));
        root.Children.Add(new Saver("shop", ("skin", 3)));
        storage.Store(root);
        return storage;
    }

    [Theory]
    [MemberData(nameof(Serializers))]
    public void ASavedTreeReadsBackEqualWithItsChildrenNested(string kind)
    {
        var storage = Filled(kind);
        // Looks only for surplus keys, for instance a "root" node: the top saver's values must lie
        // directly at the top level. The reads below prove that the expected keys exist.
        Assert.Empty(storage.Data.data.Keys.Except(["coins", "name", "ratio", "sound", "shop"]));
        storage.Save();

        var again = new PersistentDataStorage(FilePath, Make(kind));
        Assert.Equal(1L << 40, again.Get("coins", 0L));
        Assert.Equal("Ada", again.Get("name", ""));
        Assert.Equal(0.25d, again.Get("ratio", 0d));
        Assert.True(again.Get("sound", false));
        Assert.Equal(3, again.GetData("shop")!.Get("skin", 0));
        Assert.Null(again.GetData("missing"));
        // A missing node gives null, but a key that holds a plain value throws, so the two cases
        // cannot be confused.
        Assert.Throws<InvalidCastException>(() => again.GetData("coins"));
        Assert.Equal(0, Logs.Count(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(Serializers))]
    public void AnObjectOfTheStoragesOwnTypeRoundTrips(string kind)
    {
        var storage = new DataStorage<Profile>(FilePath, Make(kind));
        // Without a file the storage starts with a new object, not null.
        Assert.Equal(0, storage.Data.Level);
        var extra = new PersistentData();
        extra.Set("k", "v");
        storage.Save(new Profile { Level = 7, Name = "Bo", Extra = extra });

        var again = new DataStorage<Profile>(FilePath, Make(kind));
        Assert.Equal((7, "Bo", "v"), (again.Data.Level, again.Data.Name, again.Data.Extra!.Get("k", "")));
        // The cast selects the overload that takes an object to save. The message is compared
        // whole, so no parameter name may be appended to it.
        var error = Assert.Throws<ArgumentNullException>(() => again.Save((Profile)null!));
        Assert.Equal("Cannot save NULL to " + FilePath, error.Message);
    }

    /// <summary>
    /// Each pair needs a matching arm in Damaged, where "truncated" and "garbled" serve both kinds.
    /// A pair without an arm throws there.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "binary", "truncated" },
        { "binary", "garbled" },
        { "binary", "hostile" },
        { "binary", "huge" },
        { "binary", "deep" },
        { "json", "truncated" },
        { "json", "garbled" },
        { "json", "hostile" },
        { "json", "untyped" },
        { "json", "deep" },
    };

    /// <summary>
    /// Truncated keeps the first half; garbled flips bits at positions 3, 10, 17 and so on. Hostile
    /// names System.IO.FileInfo, a real type that must not be created from a file. Huge ends in
    /// four bytes that read as the little-endian int 2,147,483,647, far beyond the data present.
    /// Deep nests 200 levels, to be refused before recursion can exhaust the stack. Untyped puts an
    /// object without a type marker where the other objects carry one.
    /// </summary>
    private static byte[] Damaged(string kind, string damage, byte[] good) => (kind, damage) switch
    {
        (_, "truncated") => good[..(good.Length / 2)],
        (_, "garbled") => [.. good.Select((b, i) => i % 7 == 3 ? (byte)(b ^ 0x5A) : b)],
        ("binary", "hostile") => [.. "MBDS"u8, 1, 11, .. Text("System.IO.FileInfo"), 0, 0, 0, 0],
        ("binary", "huge") => [.. "MBDS"u8, 1, 9, .. Text(typeof(PersistentData).FullName!), 0xFF, 0xFF, 0xFF, 0x7F],
        ("binary", "deep") => [.. "MBDS"u8, 1, .. Enumerable.Range(0, 200).SelectMany(_ => new byte[] { 10, 1, 0, 0, 0, 1, 0, 0, 0, (byte)'k' }), 0],
        ("json", "hostile") => Encoding.UTF8.GetBytes("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}"),
        ("json", "untyped") => Encoding.UTF8.GetBytes("{\"$type\":\"Core.Data.PersistentData\",\"data\":{\"$type\":\"map\",\"k\":{\"a\":1}}}"),
        ("json", "deep") => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"$type\":\"map\",\"k\":", 200)) + "1" + new string('}', 200)),
        _ => throw new ArgumentException(damage),
    };

    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters. On a little-endian machine "k" becomes 1, 0,
    /// 0, 0 and then the letter, the same layout the deep case writes by hand.
    /// </summary>
    private static byte[] Text(string s) => [.. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(s)), .. Encoding.UTF8.GetBytes(s)];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsLoggedSetAsideAndTheLastGoodCopyIsUsed(string kind, string damage)
    {
        var first = Filled(kind);
        first.Save();
        // The second save is what leaves a last good copy beside the file. Both saves hold the
        // same tree, so "Ada" can be recovered from that copy.
        first.Save();
        var good = _files.ReadAllBytes(FilePath);
        // Written straight to the file system, bypassing the storage, so the good copy is left
        // alone.
        _files.WriteDurable(FilePath, Damaged(kind, damage, good));

        var storage = new PersistentDataStorage(FilePath, Make(kind));

        Assert.True(Logs.Contains("[DataStorage] Exception deserialize " + FilePath + " as PersistentData", LogLevel.Error));
        Assert.Equal("Ada", storage.Get("name", ""));
        Assert.Contains(_files.Files, f => f.Contains(SafeFile.SetAsideMarker, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileWithNoGoodCopyGivesAnEmptyTreeAndIsNotOverwritten(string kind, string damage)
    {
        var first = Filled(kind);
        // Saved just once, so no earlier version exists to fall back on.
        first.Save();
        var bad = Damaged(kind, damage, _files.ReadAllBytes(FilePath));
        _files.Delete(FilePath);
        _files.WriteDurable(FilePath, bad);

        var storage = new PersistentDataStorage(FilePath, Make(kind));
        Assert.Empty(storage.Data.data);
        // One damaged file must give one error; the absent copy is not reported as a second.
        Assert.Equal(1, Logs.Count(LogLevel.Error));
        storage.Set("fresh", 1);
        storage.Save();

        var aside = _files.Files.Single(f => f.Contains(SafeFile.SetAsideMarker, StringComparison.Ordinal));
        // The damaged bytes are kept unchanged under another name, so saving new data does not
        // destroy what might still be rescued by hand.
        Assert.Equal(bad, _files.ReadAllBytes(aside));
        Assert.Equal(1, new PersistentDataStorage(FilePath, Make(kind)).Get("fresh", 0));
    }

    [Fact]
    public void AFileOfAnotherTypeGivesAFreshObjectWithoutAnError()
    {
        var tree = Filled("json");
        tree.Save();
        // The file is intact but holds a tree, not a Profile. That is treated as having no data,
        // not as damage, hence no error.
        var storage = new DataStorage<Profile>(FilePath, new JsonSerializer());
        Assert.Equal(0, storage.Data.Level);
        Assert.Equal(0, Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void ATypeOnlyAnotherStorageAllowsIsRefused()
    {
        var storage = new DataStorage<Profile>(FilePath, new BinarySerializer());
        storage.Save(new Profile { Level = 2 });
        // Permission belongs to the storage: the first one may write and read Profile, but the
        // tree storage has not allowed it and ends up empty with an error.
        var tree = new PersistentDataStorage(FilePath, new BinarySerializer());
        Assert.Empty(tree.Data.data);
        Assert.True(Logs.Contains("not an allowed type", LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(Serializers))]
    public void AFailedSaveNamesTheStoragesOwnPathAndKeepsTheOldFile(string kind)
    {
        var storage = Filled(kind);
        storage.Save();
        var before = _files.ReadAllBytes(FilePath);
        // A tree storage cannot write a Profile, so both saves below fail. The unchanged old bytes
        // and the absent second file show that neither target is touched when the contents cannot
        // be serialized.
        storage.Set("bad", new Profile());
        storage.Save("elsewhere/other.dat");
        storage.Save();

        Assert.Equal(2, Logs.Count(LogLevel.Error));
        // The messages name the storage's own path even for the save that was aimed elsewhere.
        Assert.All(Logs.Entries.Where(e => e.Level == LogLevel.Error), e => Assert.Contains(FilePath, e.Message));
        Assert.Equal(before, _files.ReadAllBytes(FilePath));
        Assert.False(_files.FileExists("elsewhere/other.dat"));
    }

    /// <summary>
    /// Refuses to read one path but still reports it as existing and still allows writing, moving
    /// and deleting it. An unchanged file therefore proves that the storage held back, not that the
    /// lock stopped it.
    /// </summary>
    private sealed class LockedFiles(MemoryFileSystem inner, string locked) : IFileSystem
    {
        public bool FileExists(string path) => inner.FileExists(path);

        public byte[] ReadAllBytes(string path) => path == locked ? throw new UnauthorizedAccessException("locked") : inner.ReadAllBytes(path);

        public void CreateDirectory(string path) => inner.CreateDirectory(path);

        public void WriteDurable(string path, byte[] data) => inner.WriteDurable(path, data);

        public void Move(string source, string destination, bool overwrite) => inner.Move(source, destination, overwrite);

        public void Delete(string path) => inner.Delete(path);
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsLoggedAndNeitherSetAsideNorOverwritten()
    {
        var storage = Filled("binary");
        storage.Save();
        var before = _files.ReadAllBytes(FilePath);
        // Removes any last good copy, so the storage has nothing to load and must start empty.
        _files.Delete(FilePath + SafeFile.BackupSuffix);
        World.SetService<IFileSystem>(new LockedFiles(_files, FilePath));

        var locked = new PersistentDataStorage(FilePath, new BinarySerializer());
        Assert.Empty(locked.Data.data);
        Assert.True(Logs.Contains("[DataStorage] Exception deserialize " + FilePath, LogLevel.Error));
        locked.Set("new", 1);
        locked.Save();
        // Read through the inner file system, which the lock does not affect.
        Assert.Equal(before, _files.ReadAllBytes(FilePath));

        // Readable again: saves still leave it, so the contents the storage never read are not lost.
        World.SetService<IFileSystem>(_files);
        locked.Save();
        locked.Save();
        Assert.Equal(before, _files.ReadAllBytes(FilePath));
        // The refusal to overwrite belongs to the storage whose load failed. A new storage reads
        // the file normally.
        Assert.Equal(1L << 40, new PersistentDataStorage(FilePath, new BinarySerializer()).Get("coins", 0L));
    }

    /// <summary>A file that was removed stays removed: its last good copy beside it is not loaded in its place.</summary>
    [Fact]
    public void ARemovedFileGivesAFreshObjectNotItsLastGoodCopy()
    {
        var storage = Filled("json");
        storage.Save();
        storage.Save();
        _files.Delete(FilePath);
        // Confirms the precondition: without a copy present, the empty result below would prove
        // nothing.
        Assert.True(_files.FileExists(FilePath + SafeFile.BackupSuffix));
        Assert.Empty(new PersistentDataStorage(FilePath, new JsonSerializer()).Data.data);
        Assert.Equal(0, Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void DeleteRemovesTheFileOnlyAndClearEmptiesOnlyTheTree()
    {
        var storage = Filled("json");
        storage.Save();
        storage.Clear();
        Assert.Empty(storage.Data.data);
        // Clearing affects memory only; the file keeps its contents until the next save.
        Assert.Equal("Ada", new PersistentDataStorage(FilePath, new JsonSerializer()).Get("name", ""));

        storage.Set("kept", 1);
        storage.Save();
        storage.Delete();
        // Deleting a file that is already gone must not throw. The tree in memory survives both
        // calls, so "kept" can still be read and could be saved again.
        storage.Delete();
        Assert.False(_files.FileExists(FilePath));
        Assert.Equal(1, storage.Get("kept", 0));
        Assert.Empty(new PersistentDataStorage(FilePath, new JsonSerializer()).Data.data);
    }
}
