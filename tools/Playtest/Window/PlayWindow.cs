using Marrowby.Desktop;
using Marrowby.Engine;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Marrowby.Playtest;

/// <summary>
/// The desktop host's window and renderer around a playtest world: each stepped frame is drawn and shown,
/// and on request saved as a PNG. Input still comes from the pilot through the world's input queue.
/// </summary>
internal sealed class PlayWindow : IDisposable
{
    private readonly SdlWindow _window;
    private readonly GlRenderer _renderer;
    private readonly HostEvents _host = new();
    private Color32[] _pixels = [];

    private PlayWindow(SdlWindow window, GlRenderer renderer)
    {
        _window = window;
        _renderer = renderer;
        _window.Host = _host;
    }

    /// <summary>Opens the window and hands its renderer to the current world; null and a sentence when it cannot.</summary>
    public static PlayWindow? TryOpen(out string failure)
    {
        var window = SdlWindow.TryOpen("Marrowby playtest", out failure);
        if (window is null)
        {
            return null;
        }
        try
        {
            var renderer = new GlRenderer(window.Gl);
            World.Current.SetService<IGraphicsDevice>(renderer);
            return new PlayWindow(window, renderer);
        }
        catch (GraphicsUnavailableException unavailable)
        {
            window.Dispose();
            failure = $"The playtest cannot draw because {unavailable.Message}.";
            return null;
        }
    }

    /// <summary>
    /// Takes the window's events (its size, a close) and draws the frame; false once the window is closed.
    /// The window's own pointer and keys are passed on, so a watcher can still take over.
    /// </summary>
    public bool Pump(InputSystem input) => _window.PumpEvents(input, Screen.Current);

    /// <summary>Draws the frame just stepped and shows it.</summary>
    public void Present()
    {
        _renderer.RenderFrame(_window.PixelWidth, _window.PixelHeight);
        _window.Swap();
    }

    /// <summary>Shows frames as soon as they are drawn, never waiting for the display's refresh.</summary>
    public void Unpaced() => _window.SetSwapInterval(0);

    /// <summary>GPU objects the renderer holds now.</summary>
    public int GpuResources => _renderer.ResourceCount;

    /// <summary>Draw calls of the frame drawn last.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>Waits until everything sent to the GPU is drawn, so a frame's time holds its drawing too.</summary>
    public void Finish() => _window.Gl.Finish();

    /// <summary>Draws and shows the frame just stepped, keeping every command it sent.</summary>
    public GlFrameRecording Record()
    {
        var recording = _renderer.RecordFrame(_window.PixelWidth, _window.PixelHeight);
        _window.Swap();
        return recording;
    }

    /// <summary>Sends a recorded frame again without the world and shows it.</summary>
    public void Replay(GlFrameRecording recording)
    {
        recording.Replay();
        _window.Swap();
    }

    /// <summary>Draws the frame just stepped again and writes it to <paramref name="path"/> as a PNG.</summary>
    public void Save(string path)
    {
        var (width, height) = (_window.PixelWidth, _window.PixelHeight);
        _renderer.RenderFrame(width, height);
        if (_pixels.Length != width * height)
        {
            _pixels = new Color32[width * height];
        }
        Read(width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The framebuffer's rows run bottom first; the picture's top first.
                var c = _pixels[((height - 1 - y) * width) + x];
                bitmap.SetPixel(x, y, new SKColor(c.r, c.g, c.b, 255));
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private unsafe void Read(int width, int height)
    {
        var gl = _window.Gl;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.ReadBuffer(ReadBufferMode.Back);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (Color32* p = _pixels)
        {
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
