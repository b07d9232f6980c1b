using System.Globalization;
using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// Measures the frame rate over intervals of game time and offers it as an overlay line. Each frame's
/// rate is the time scale over its scaled step, which is its real rate; frames in which game time does
/// not move (a paused game) are skipped, so the last rate stays on show.
/// </summary>
public sealed class FPSCounter : Component
{
    private const int FontSize = 25;
    private static readonly Rect OverlayArea = new(15f, 80f, 100f, 25f);

    /// <summary>Seconds between measurements.</summary>
    public float updateInterval = 0.5f;

    /// <summary>Sum of the per-frame rates since the last measurement.</summary>
    public float accum { get; private set; }

    public int frames { get; private set; }

    /// <summary>Seconds left until the next measurement.</summary>
    public float timeleft { get; private set; }

    /// <summary>The last measured rate.</summary>
    public float fps { get; private set; }

    public GuiTextStyle? textStyle { get; private set; }

    /// <summary>The line to draw: the rate with two decimals and "FPS".</summary>
    public OverlayLabel? Overlay => textStyle is null
        ? null
        : new OverlayLabel(fps.ToString("F2", CultureInfo.InvariantCulture) + "FPS", OverlayArea, textStyle);

    protected override void OnFirstFrame()
    {
        timeleft = updateInterval;
        textStyle = OverlayLabel.BoldStyle(Color.White, FontSize);
        Gui.Add(this, () => Overlay?.Draw());
    }

    protected override void OnFrame()
    {
        var step = GameTime.Delta;
        if (step <= 0f)
        {
            return;
        }
        timeleft -= step;
        accum += GameTime.Scale / step;
        frames++;
        if (timeleft <= 0f)
        {
            fps = accum / frames;
            timeleft = updateInterval;
            accum = 0f;
            frames = 0;
        }
    }
}
