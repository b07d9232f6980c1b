namespace Tessel.MonoAnim;

/// <summary>A tween animation with settings of its own kind.</summary>
public abstract class AMonoTweenAnim<T> : AMonoTweenAnim, IMonoAnimConfigured<T>
    where T : ConfigAnim, new()
{
    public T animConfig = new();

    public virtual T AnimConfig => animConfig;
}
