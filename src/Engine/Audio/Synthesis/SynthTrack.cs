namespace Marrowby.Engine;

/// <summary>One instrument of a <see cref="SynthTune"/> and the notes it plays.</summary>
public sealed class SynthTrack : SynthVoiceSettings
{
    public IReadOnlyList<SynthNote> Notes { get; init; } = [];
}
