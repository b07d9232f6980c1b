namespace Marrowby.Engine.Tests.Storage;

public sealed class SafeFileTests
{
    /// <summary>
    /// Two copies of the game on one data folder write the same files. Each write lands whole or not at all: a
    /// reader sees one writer's bytes or the other's, never a mix, and no temporary is left behind.
    /// </summary>
    [Fact]
    public async Task TwoWritersOnOneFileNeverMixTheirBytes()
    {
        var folder = Path.Combine(Path.GetTempPath(), "marrowby-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "settings");
        static bool Whole(byte[] data) => data.Length == 1024 * 1024 && data.All(b => b == data[0]);
        try
        {
            var writers = Enumerable.Range(1, 3).Select(value => Task.Run(() =>
            {
                var data = Enumerable.Repeat((byte)value, 1024 * 1024).ToArray();
                for (var i = 0; i < 60; i++)
                {
                    try
                    {
                        SafeFile.Write(path, data, Whole, DiskFileSystem.Instance);
                    }
                    catch (IOException)
                    {
                        // The other writer held the file at that moment; this write is lost, not mixed.
                    }
                }
            })).ToArray();
            var mixed = 0;
            var missing = 0;
            var seen = false;
            while (!writers.All(static w => w.IsCompleted))
            {
                // The raw file, as another copy of the game would find it before any check.
                try
                {
                    if (!Whole(File.ReadAllBytes(path)))
                    {
                        mixed++;
                    }
                    seen = true;
                }
                catch (FileNotFoundException) when (seen)
                {
                    // Once written, the file is never absent: the writer copies it to its last good copy
                    // instead of moving it away.
                    missing++;
                }
                catch (FileNotFoundException)
                {
                    // Not written yet.
                }
                catch (IOException)
                {
                    // A platform that locks files while they are replaced: this read is lost, not mixed.
                }
            }
            await Task.WhenAll(writers);

            Assert.Equal(0, mixed);
            Assert.Equal(0, missing);
            Assert.True(Whole(File.ReadAllBytes(path)));
            Assert.Empty(Directory.GetFiles(folder, "*" + SafeFile.TemporarySuffix));
            Assert.Empty(Directory.GetFiles(folder, "*" + SafeFile.SetAsideMarker + "*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
