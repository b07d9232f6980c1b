using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Marrowby.Engine;

/// <summary>
/// Where a font's file comes from: the bundled Inter family, a file, or bytes in memory. Kept apart
/// from the font itself so tests and tools can hand in any font the same way.
/// </summary>
public abstract class FontSource
{
    /// <summary>Name used in logs.</summary>
    public abstract string Name { get; }

    /// <summary>The font file's bytes (TrueType or OpenType).</summary>
    public abstract byte[] Load();

    /// <summary>A font file in memory.</summary>
    public static FontSource FromBytes(string name, byte[] bytes) => new BytesSource(name, bytes);

    /// <summary>A font file on disk.</summary>
    public static FontSource FromFile(string path) => new FileSource(path);

    /// <summary>
    /// A face of the bundled Inter family, by its file name such as "Inter-Regular.ttf" or
    /// "Inter-Bold.ttf". See <see cref="BundledFonts"/> for those available.
    /// </summary>
    public static FontSource Bundled(string fileName) => new BundledSource(fileName);

    /// <summary>The file names of the bundled faces.</summary>
    public static IReadOnlyList<string> BundledFonts => InterPack.Entries.Keys.ToArray();

    private sealed class BytesSource(string name, byte[] bytes) : FontSource
    {
        public override string Name => name;

        public override byte[] Load() => bytes;
    }

    private sealed class FileSource(string path) : FontSource
    {
        public override string Name => Path.GetFileName(path);

        public override byte[] Load() => File.ReadAllBytes(path);
    }

    private sealed class BundledSource(string fileName) : FontSource
    {
        public override string Name => fileName;

        public override byte[] Load() => InterPack.Read(fileName);
    }

    /// <summary>
    /// The Inter faces travel inside a font package's assembly, embedded in this one as data. That
    /// assembly holds one resource: an index (a length, a version, a count, then path, offset and size
    /// of each file) followed by the files.
    /// </summary>
    private static class InterPack
    {
        private const string EmbeddedName = "Marrowby.Engine.Fonts.InterPack";
        private const string ResourceName = "!AvaloniaResources";

        private static readonly Lazy<(byte[] Blob, Dictionary<string, (int Offset, int Size)> Index)> Pack = new(ReadPack);

        public static Dictionary<string, (int Offset, int Size)> Entries => Pack.Value.Index;

        public static byte[] Read(string fileName)
        {
            var (blob, index) = Pack.Value;
            if (!index.TryGetValue(fileName, out var entry))
            {
                throw new FileNotFoundException($"No bundled font is called {fileName}; there are {string.Join(", ", index.Keys)}.");
            }
            return blob.AsSpan(entry.Offset, entry.Size).ToArray();
        }

        private static (byte[], Dictionary<string, (int, int)>) ReadPack()
        {
            using var stream = typeof(FontSource).Assembly.GetManifestResourceStream(EmbeddedName)
                ?? throw new InvalidOperationException("The bundled font pack is missing from the engine assembly.");
            var blob = ReadResource(stream);
            using var reader = new BinaryReader(new MemoryStream(blob));
            int indexLength = reader.ReadInt32();
            _ = reader.ReadInt32(); // layout version
            int count = reader.ReadInt32();
            var index = new Dictionary<string, (int, int)>(StringComparer.OrdinalIgnoreCase);
            int dataStart = 4 + indexLength;
            for (int i = 0; i < count; i++)
            {
                string path = reader.ReadString();
                int offset = reader.ReadInt32();
                int size = reader.ReadInt32();
                if (dataStart + (long)offset + size > blob.Length || offset < 0 || size < 0)
                {
                    throw new InvalidDataException($"The font pack's entry {path} lies outside it.");
                }
                index[Path.GetFileName(path)] = (dataStart + offset, size);
            }
            return (blob, index);
        }

        // Reads one managed resource out of an assembly image without loading the assembly.
        private static byte[] ReadResource(Stream image)
        {
            using var pe = new PEReader(image);
            var metadata = pe.GetMetadataReader();
            var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
            foreach (var handle in metadata.ManifestResources)
            {
                var resource = metadata.GetManifestResource(handle);
                if (metadata.GetString(resource.Name) != ResourceName || !resource.Implementation.IsNil)
                {
                    continue;
                }
                var data = pe.GetSectionData(directory.RelativeVirtualAddress).GetReader();
                data.Offset = (int)resource.Offset;
                int length = data.ReadInt32();
                return data.ReadBytes(length);
            }
            throw new InvalidDataException($"The font pack holds no resource {ResourceName}.");
        }
    }
}
