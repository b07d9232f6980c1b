/*
 * Checks the clearing of the persistent data folder and the conversion of asset paths. The
 * clearing tests work on real files and symbolic links under a scratch directory, and must
 * register a DataFolder before the call so that the deletion is aimed there. Path conversion reads
 * its root from a registered IPackagedDataLocation instead.
 */
using Marrowby.Engine;

namespace Tessel.Tests.EngineHelpers;

public sealed class StorageUtilsTests : WorldTest
{
    /// <summary>
    /// The test framework builds a new instance for each test, so each gets its own directory,
    /// which Cleanup removes.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("storage-test-").FullName;

    private sealed class Packaged : IPackagedDataLocation
    {
        public string DataPath => "/game/project/Assets";
    }

    [Fact]
    public void ClearingEmptiesTheFolderButNeverFollowsLinksOutOfIt()
    {
        var data = Directory.CreateDirectory(Path.Combine(_scratch, "data")).FullName;
        var outside = Directory.CreateDirectory(Path.Combine(_scratch, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "precious");
        Directory.CreateDirectory(Path.Combine(data, "saves", "deep"));
        File.WriteAllText(Path.Combine(data, "saves", "deep", "slot.json"), "{}");
        File.WriteAllText(Path.Combine(data, "settings.json"), "{}");
        Directory.CreateSymbolicLink(Path.Combine(data, "linked"), outside);
        // A link at the top level and one inside a subfolder take different routes through a
        // recursive delete, so both are set up. The links must vanish while their target survives.
        Directory.CreateSymbolicLink(Path.Combine(data, "saves", "inner-link"), outside);
        File.CreateSymbolicLink(Path.Combine(data, "file-link"), Path.Combine(outside, "keep.txt"));
        World.SetService(new DataFolder(data));

        StorageUtils.ClearPersistentDataPath();

        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
        Assert.Equal("precious", File.ReadAllText(Path.Combine(outside, "keep.txt")));
        Assert.True(LogLines.Contains("Clear persistent: " + Path.Combine(data, "saves")));
        Assert.True(LogLines.Contains("Clear persistent: " + Path.Combine(data, "settings.json")));
    }

    [Fact]
    public void AFolderThatIsItselfALinkIsRefused()
    {
        var real = Directory.CreateDirectory(Path.Combine(_scratch, "real")).FullName;
        File.WriteAllText(Path.Combine(real, "a.txt"), "a");
        var link = Path.Combine(_scratch, "data-link");
        Directory.CreateSymbolicLink(link, real);
        World.SetService(new DataFolder(link));
        // Here the root itself is the link, so clearing it would empty the real folder; the call
        // must throw before it deletes anything.
        Assert.Throws<InvalidOperationException>(StorageUtils.ClearPersistentDataPath);
        Assert.True(File.Exists(Path.Combine(real, "a.txt")));
    }

    [Fact]
    public void PathsConvertAgainstTheDataFolder()
    {
        World.SetService<IPackagedDataLocation>(new Packaged());
        Assert.Equal("Assets/Art/a.png", AssetUtils.ConvertPathToRelative("/game/project/Assets\\Art\\a.png"));
        // This path is outside DataPath, yet it is still cut at its Assets folder. A path with no
        // such folder throws.
        Assert.Equal("Assets/x.png", AssetUtils.ConvertPathToRelative("/elsewhere/Assets/x.png"));
        Assert.Equal("/game/project/Assets/x.png", AssetUtils.ConvertPathToAbsolute("Assets\\x.png"));
        Assert.Throws<ArgumentOutOfRangeException>(() => AssetUtils.ConvertPathToRelative("/nothing/here"));
    }

    /// <summary>
    /// The recursive delete removes a symbolic link itself and does not descend into its target.
    /// </summary>
    protected override void Cleanup() => Directory.Delete(_scratch, recursive: true);
}
