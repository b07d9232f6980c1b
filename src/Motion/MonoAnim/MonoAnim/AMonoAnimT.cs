namespace Tessel.MonoAnim;

/// <summary>An animation with settings of its own kind.</summary>
public abstract class AMonoAnim<T> : AMonoAnim, IMonoAnimConfigured<T>
    where T : ConfigAnim, new()
{
    public T animConfig = new();

    public virtual T AnimConfig => animConfig;
}
