namespace Marrowby.Engine;

/// <summary>Shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse; its width is <see cref="Oscillator.PulseWidth"/> (0.5 is square).</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>Random values: fresh each sample at frequency 0, else held for one period (a coarser hiss).</summary>
    Noise,
}
