using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>The world's mixer as what the speakers play. The mixer guards its own state, so the device thread may pull.</summary>
internal sealed class MixerAudioSource(AudioMixer mixer) : IAudioSource
{
    public void Render(Span<float> interleavedStereo, int sampleRate) => mixer.Render(interleavedStereo, sampleRate);

    // Without a device the mixer moves playback on by itself again, so sounds still end on time.
    public void OutputClosed() => mixer.DetachOutput();
}
