/*
 * Tests the storage classes: record savers, the image saver, the BigInteger converter and
 * DataObject. The constructor registers an in-memory file system and the folder /data with the
 * world, and the savers under test then work against those two services. A typical test saves
 * through a saver, or plants raw bytes with files.WriteDurable, and then reads back through the
 * saver or straight from files. Failures are judged by three signs: the return value or exception,
 * the log entries, and whether the old file is still there. The linked-folder test works on the
 * real disk instead.
 */
using System.Numerics;

namespace Tessel.Tests.Storage;

public sealed class DataSaverTests : WorldTest
{
    /// <summary>
    /// The same instance is registered with the world, so a test can plant damaged files and
    /// inspect stored bytes without going through a saver.
    /// </summary>
    private readonly MemoryFileSystem files = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no files carry over from one
    /// case to the next. Expected paths such as /data/a.json rest on the folder set here.
    /// </summary>
    public DataSaverTests()
    {
        World.SetService<IFileSystem>(files);
        World.SetService(new DataFolder("/data"));
    }

    [Serializable]
    public sealed class Record
    {
        public string? name;
        public BigInteger gold;
        public double ratio;
    }

    /// <summary>
    /// Differs from Record in lacking [Serializable], which makes the DataSaver constructor throw
    /// InvalidOperationException.
    /// </summary>
    public sealed class Unmarked
    {
        public int x;
    }

    /// <summary>
    /// A null or blank name falls back to gameData.dat; other relative names, with or without a
    /// subfolder, are joined to the data folder.
    /// </summary>
    [Theory]
    [InlineData(null, "/data/gameData.dat")]
    [InlineData("  ", "/data/gameData.dat")]
    [InlineData("a.json", "/data/a.json")]
    [InlineData("sub/b.json", "/data/sub/b.json")]
    public void PathsStayInTheDataFolder(string? name, string expected) => Assert.Equal(expected, DataSaver.GetDataPath(name));

    /// <summary>
    /// The third name starts inside the folder but climbs out: sub, back to /data, then up to the
    /// root. Checking just for a leading ".." would miss it.
    /// </summary>
    [Theory]
    [InlineData("../escape.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/../../x")]
    public void NamesThatLeaveTheFolderAreRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => DataSaver.GetDataPath(name));
        // The rooted case is skipped here because a rooted folder is allowed for an image saver.
        // As a file name it must still be refused, which the last assertion covers for all three
        // names.
        if (!Path.IsPathRooted(name))
        {
            Assert.Throws<ArgumentException>(() => new ImageSaver(name));
        }
        Assert.Throws<ArgumentException>(() => new ImageSaver("shots").SaveTexture2D(new Texture2D(1, 1), name));
    }

    /// <summary>A rooted folder given to the image saver is the caller's choice and replaces the data folder; names in it are still checked.</summary>
    [Fact]
    public void AnImageSaverTakesARootedFolderAsItIs()
    {
        var images = new ImageSaver("/pictures");
        Assert.Equal("/pictures", images.FolderPath);
        Assert.NotNull(images.SaveTexture2D(new Texture2D(2, 2), "a.png"));
        Assert.True(files.FileExists("/pictures/a.png"));
        // From /pictures this name would lead to /elsewhere.png, so loading must check names just
        // as saving does.
        Assert.Throws<ArgumentException>(() => images.LoadTexture2D("../elsewhere.png"));
    }

    /// <summary>
    /// A name is checked where it really leads: through a linked subfolder that points out of the data folder it
    /// is refused, while a link that stays inside, or a data folder that is itself reached through a link, is fine.
    /// </summary>
    [Fact]
    public void ANameThroughALinkedSubfolderThatLeadsOutIsRefused()
    {
        // Symbolic links need a real disk. CheckedName is given its folder as an argument, so the
        // /data folder registered in the constructor plays no part here.
        var disk = Directory.CreateTempSubdirectory("marrowby-links-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(disk, "data")).FullName;
            var outside = Directory.CreateDirectory(Path.Combine(disk, "outside")).FullName;
            Directory.CreateDirectory(Path.Combine(data, "inner"));
            Directory.CreateSymbolicLink(Path.Combine(data, "out"), outside);
            // The link target is relative and resolves against the folder that holds the link, so
            // "in" leads to data/inner.
            Directory.CreateSymbolicLink(Path.Combine(data, "in"), "inner");
            Directory.CreateSymbolicLink(Path.Combine(disk, "alias"), data);

            Assert.Throws<ArgumentException>(() => DataSaver.CheckedName(data, "out/x.json"));
            // Dropping "in/.." as text and following the link before stepping up both arrive at
            // out/x.json, which leads outside the data folder.
            Assert.Throws<ArgumentException>(() => DataSaver.CheckedName(data, "in/../out/x.json"));
            Assert.Equal("in/x.json", DataSaver.CheckedName(data, "in/x.json"));
            // The folder "new" does not exist yet. A name may point at something still to be
            // created, as long as the part that exists stays inside.
            Assert.Equal("inner/new/x.json", DataSaver.CheckedName(Path.Combine(disk, "alias"), "inner/new/x.json"));
        }
        finally
        {
            // Both folders and the links lie under the one temporary folder, so a single delete
            // clears up even after a failed assertion.
            Directory.Delete(disk, recursive: true);
        }
    }

    /// <summary>A removed record is gone: a load then finds no file, and neither a removal nor a missing file brings back its last good copy.</summary>
    [Fact]
    public void ARemovedRecordStaysRemoved()
    {
        var saver = new DataSaver<Record>("gone.json");
        saver.SaveData(new Record { name = "old" });
        // The second save matters: it turns "old" into the last good copy, so there is something
        // that could wrongly come back.
        saver.SaveData(new Record { name = "new" });
        saver.RemoveData();
        Assert.Null(saver.LoadData());
        Assert.Contains(Logs.Entries, e => e.Message == "No file to load data");

        saver.SaveData(new Record { name = "old" });
        saver.SaveData(new Record { name = "new" });
        // Deletes the file without telling the saver, unlike RemoveData above. Both ways must end
        // in a null load.
        files.Delete(saver.FilePath);
        Assert.Null(saver.LoadData());
        Assert.Null(saver.PrettyDeserialize());
    }

    /// <summary>
    /// The getter throws an ArgumentException rather than a JSON error, to show that a save absorbs
    /// exceptions from the record's own code too.
    /// </summary>
    [Serializable]
    public sealed class Throwing
    {
        public int Value => throw new ArgumentException("No value here.");
    }

    /// <summary>Whatever a record's own members throw while it is written, the save reports failure and the old file stays.</summary>
    [Fact]
    public void ASerializationFailureOfAnyKindIsAbsorbed()
    {
        var saver = new DataSaver<Throwing>("t.json");
        // Plants known content first, so the byte comparison below can show that neither the JSON
        // nor the binary save touched the file.
        files.WriteDurable(saver.FilePath, "{}"u8.ToArray());
        Assert.False(saver.SaveData(new Throwing()));
        Assert.False(saver.BinarySerialize(new Throwing()));
        Assert.Equal("{}"u8.ToArray(), files.ReadAllBytes(saver.FilePath));
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void RecordsRoundTripWithBigIntegersAsText()
    {
        var saver = new DataSaver<Record>("r.json");
        Assert.Null(saver.LoadData());
        Assert.Contains(Logs.Entries, e => e.Message == "No file to load data");
        Assert.True(saver.SaveData(new Record { name = "a", gold = -12345, ratio = 0.5 }));
        var text = System.Text.Encoding.UTF8.GetString(files.ReadAllBytes("/data/r.json"));
        // The quotes around the number show that it is stored as a string. The match also includes
        // the space after the colon, so a change to the writer's spacing fails here.
        Assert.Contains("\"gold\": \"-12345\"", text, StringComparison.Ordinal);
        var loaded = saver.LoadData()!;
        Assert.Equal(new BigInteger(-12345), loaded.gold);
        Assert.Equal(0.5, loaded.ratio);
        Assert.Throws<InvalidOperationException>(() => new DataSaver<Unmarked>(null));
    }

    [Fact]
    public void ADamagedFileFallsBackToTheLastGoodCopy()
    {
        // A null name means gameData.dat, which is why the damage below is written to that path.
        var saver = new DataSaver<Record>(null);
        saver.SaveData(new Record { name = "old" });
        saver.SaveData(new Record { name = "new" });
        files.WriteDurable("/data/gameData.dat", "{ not json"u8.ToArray());
        // The copy holds what was stored before the latest save. "new" existed just in the damaged
        // file, so "old" is the best that can be recovered.
        Assert.Equal("old", saver.LoadData()!.name);
    }

    [Fact]
    public void ABadBigIntegerIsAFailureNotZero()
    {
        // Nothing was saved under this name before, so there is no good copy to fall back to and
        // the exception reaches the caller.
        files.WriteDurable("/data/bad.json", "{ \"gold\": \"12x\" }"u8.ToArray());
        Assert.Throws<System.Text.Json.JsonException>(() => new DataSaver<Record>("bad.json").LoadData());
        var value = BigInteger.One;
        // A JSON number is refused even though 5 is a valid integer, because the converter accepts
        // strings. On failure the ref argument must keep its old value, here One.
        Assert.False(BigIntegerConverter.TryDeserialize(System.Text.Json.JsonDocument.Parse("5").RootElement, ref value, out var error));
        Assert.Equal("Expected string for BigInteger in 5", error);
        Assert.Equal(BigInteger.One, value);
    }

    [Fact]
    public void AHugeBigIntegerIsRefusedQuicklyOnBothSides()
    {
        // A hundred times the limit of 10000 digits. Parsing such a number could take long, so the
        // time limit below guards the check that comes before parsing.
        var digits = new string('7', 1_000_000);
        files.WriteDurable("/data/huge.json", System.Text.Encoding.UTF8.GetBytes("{ \"gold\": \"" + digits + "\" }"));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.Throws<System.Text.Json.JsonException>(() => new DataSaver<Record>("huge.json").LoadData());
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1);
        var value = BigInteger.One;
        using var document = System.Text.Json.JsonDocument.Parse("\"" + digits + "\"");
        Assert.False(BigIntegerConverter.TryDeserialize(document.RootElement, ref value, out var error));
        Assert.Equal("Too many digits for BigInteger: 1000000, at most 10000", error);

        // The largest value that loads again is the largest that saves; one more digit is refused and leaves the old file.
        var saver = new DataSaver<Record>("edge.json");
        // Ten to the power n, minus one, is the largest number with n digits, as 10^3 - 1 = 999.
        // The test stores it negated, which shows that the minus sign does not count as a digit.
        var largest = BigInteger.Pow(10, BigIntegerConverter.MAX_DIGITS) - 1;
        Assert.True(saver.SaveData(new Record { gold = -largest }));
        Assert.Equal(-largest, saver.LoadData()!.gold);
        Assert.False(saver.SaveData(new Record { gold = largest + 1 }));
        // This value has about 1.2 million decimal digits, far past the limit, where the save
        // above was a single digit over.
        Assert.False(saver.SaveData(new Record { gold = BigInteger.One << 4_000_000 }));
        Assert.Equal(-largest, saver.LoadData()!.gold);
    }

    [Fact]
    public void TheBinaryFormIsOurOwnEnvelope()
    {
        var saver = new DataSaver<Record>("b.bin");
        Assert.True(saver.BinarySerialize(new Record { name = "bin", gold = 7 }));
        Assert.Equal(DataSaver<Record>.BinaryMagic, files.ReadAllBytes("/data/b.bin")[..4]);
        Assert.Equal("bin", saver.BinaryDeserialize()!.name);
        Assert.True(saver.JsonSerialize(new Record { name = "json" }));
        // Passes when the result is null or carries another name. It fails just when the JSON file
        // saved above is read as if it were binary.
        Assert.Null(saver.BinaryDeserialize()?.name == "json" ? "wrongly read" : null);
    }

    [Fact]
    public void DataObjectsGiveTheDefaultForOtherTypes()
    {
        var bag = new DataObject();
        // The key exists but holds a string, so asking for an int gives the caller's default 5
        // instead of a cast error.
        bag.SetObject("k", "text");
        Assert.Equal(5, bag.GetObject("k", 5));
        bag.SetObject("k", 7);
        Assert.Equal(7, bag.GetObject("k", 5));
    }

    [Fact]
    public void TexturesRoundTripAsPng()
    {
        var images = new ImageSaver("shots");
        // Width and height differ and the marked pixel sits in the last column and row, so swapped
        // axes would show up.
        var texture = new Texture2D(3, 2);
        texture.SetPixel(2, 1, new Color32(10, 20, 30, 255));
        Assert.NotNull(images.SaveTexture2D(texture, "a.png"));
        var loaded = images.LoadTexture2D("a.png")!;
        Assert.Equal((3, 2), (loaded.Width, loaded.Height));
        Assert.Equal(new Color32(10, 20, 30, 255), loaded.GetPixel(2, 1));

        // A missing image gives null without a log entry, so the count must not move. An
        // unreadable one also gives null but logs an error.
        var logged = Logs.Entries.Count;
        Assert.Null(images.LoadTexture2D("missing.png"));
        Assert.Equal(logged, Logs.Entries.Count);
        files.WriteDurable(images.FolderPath + "/junk.png", [1, 2, 3]);
        Assert.Null(images.LoadTexture2D("junk.png"));
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error);
    }
}
