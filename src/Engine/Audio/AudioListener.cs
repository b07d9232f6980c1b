namespace Marrowby.Engine;

/// <summary>The ears of the world, usually on the camera: spatial sources are placed and faded relative to it.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnabled() => World.Current.GetSystem<AudioMixer>().AddListener(this);

    protected override void OnDisabled() => World.Current.GetSystem<AudioMixer>().RemoveListener(this);
}
