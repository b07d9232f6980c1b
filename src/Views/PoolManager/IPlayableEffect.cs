namespace Tessel.Pool;

/// <summary>An effect a pooled element starts and stops, such as a particle emitter.</summary>
public interface IPlayableEffect
{
    void Play();

    void Stop();
}
