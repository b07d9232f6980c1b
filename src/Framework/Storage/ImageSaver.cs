using Marrowby.Engine;

namespace Tessel;

/// <summary>Writes textures as PNG files in a folder of the data folder and reads them back.</summary>
public sealed class ImageSaver
{
    private readonly string folderPath;

    /// <summary>
    /// A folder below the data folder, or the folder a rooted <paramref name="path"/> names (the caller's own
    /// choice); a relative path that would leave the data folder is refused.
    /// </summary>
    public ImageSaver(string? path)
    {
        var data = DataSaver.GetDataFolder();
        folderPath = path is null ? data
            : Path.IsPathRooted(path) ? path
            : Path.Combine(data, DataSaver.CheckedName(data, path));
    }

    public string FolderPath => folderPath;

    /// <summary>Writes the texture; none (with an error logged) when it could not be written, the old file then unchanged.</summary>
    public ImageWrapper? SaveTexture2D(Texture2D tex, string name)
    {
        var full = Path.Combine(folderPath, DataSaver.CheckedName(folderPath, name));
        try
        {
            WriteTextureToPNG(tex, full);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write texture to {full}: {exception.Message}");
            return null;
        }
        Log.Info("Wrote texture to " + full);
        return new ImageWrapper { path = full, texture = tex };
    }

    /// <summary>The texture in the file, or none when there is no such file or it holds no image (logged).</summary>
    public Texture2D? LoadTexture2D(string name)
    {
        var full = Path.Combine(folderPath, DataSaver.CheckedName(folderPath, name));
        var files = SafeFile.CurrentFileSystem;
        if (!files.FileExists(full))
        {
            return null;
        }
        var bytes = files.ReadAllBytes(full);
        Log.Info("Loaded texture bytes from " + full);
        var texture = new Texture2D(1, 1);
        if (!TexturePng.TryDecode(bytes, texture))
        {
            Log.Error($"{full} holds no image that can be decoded.");
            return null;
        }
        Log.Info("Loaded texture from bytes");
        return texture;
    }

    public static void WriteTextureToPNG(Texture2D tex, string path) => SafeFile.Write(path, TexturePng.Encode(tex));

    public sealed class ImageWrapper
    {
        public string? path;
        public Texture2D? texture;
        public object? extra;
    }
}
