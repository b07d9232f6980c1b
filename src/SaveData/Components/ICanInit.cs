namespace Halvard;

/// <summary>Something initialised once, after it has been found.</summary>
public interface ICanInit
{
    void Init();
}
