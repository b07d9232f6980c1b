namespace Marrowby.Desktop;

/// <summary>
/// What the speakers play: fills a buffer of interleaved stereo samples (left, right, ...) in -1..1 at
/// the given rate. Called on the audio thread, so it must not touch the world without its own lock.
/// </summary>
internal interface IAudioSource
{
    void Render(Span<float> interleavedStereo, int sampleRate);
}
