namespace Marrowby.Engine;

/// <summary>A described sound effect: layers that play together or one after another.</summary>
public sealed class SynthSound
{
    public string Name { get; init; } = "sound";

    public IReadOnlyList<SynthLayer> Layers { get; init; } = [];

    /// <summary>Seconds of the clip; null ends it when the last layer has faded.</summary>
    public float? Length { get; init; }
}
