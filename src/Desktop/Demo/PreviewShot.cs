/*
 * Counts frames once a graphics device exists, then pictures Subject a single time from OnFrame
 * and writes the PNG into DataDirectory, so the owner must set both fields before the capture
 * frame.
 */
using System.Globalization;
using Marrowby.Engine;
using Tessel;

namespace Marrowby.Desktop;

/// <summary>Takes one preview of its subject a few frames after the renderer is there, and writes it as a PNG.</summary>
internal sealed class PreviewShot : Component
{
    public const string FileName = "preview.png";
    public const int PixelsPerUnit = 64;
    public static readonly Color Red = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Blue = new(0.1f, 0.2f, 0.9f);
    public static readonly Color Background = new(0.1f, 0.8f, 0.2f);

    // Frames drawn before the capture, so the renderer and its caches are warm.
    private const int FramesBefore = 3;

    private int _frames;
    private bool _done;

    public SceneObject? Subject;
    public string DataDirectory = "";

    protected override void OnFrame()
    {
        // The tests short-circuit, so frames without a device are not counted. With FramesBefore
        // at 3, counts 1 and 2 return and the third goes on to the capture.
        if (_done || World.Current.GetService<IGraphicsDevice>() is null || ++_frames < FramesBefore)
        {
            return;
        }
        // Set before the work, so a missing picture or a failed write is reported once and not
        // tried again on the next frame.
        _done = true;
        var generator = new PreviewGenerator
        {
            transparentBackground = false,
            solidBackgroundColor = Background,
            pixelPerUnit = PixelsPerUnit,
        };
        var picture = generator.CreatePreview(Subject, clone: true);
        if (picture is null)
        {
            Log.Error("The preview screen found nothing to picture.");
            return;
        }
        var path = Path.Combine(DataDirectory, FileName);
        // File and permission errors are logged; any other exception leaves OnFrame.
        try
        {
            Directory.CreateDirectory(DataDirectory);
            SafeFile.Write(path, TexturePng.Encode(picture));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Preview written: {picture.Width}x{picture.Height}"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preview could not be written to {path}: {exception.Message}");
        }
    }
}
