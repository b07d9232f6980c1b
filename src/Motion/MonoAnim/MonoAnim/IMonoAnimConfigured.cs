namespace Tessel.MonoAnim;

/// <summary>An animation with settings of its own kind.</summary>
public interface IMonoAnimConfigured<out T>
    where T : ConfigAnim
{
    T AnimConfig { get; }
}
