namespace Halvard;

/// <summary>Something that can store itself.</summary>
public interface ISaveable
{
    /// <summary>Stores the object; false when it could not be written (the failure is logged).</summary>
    bool Save();
}
