namespace Marrowby.Engine;

/// <summary>Lets a type rebuild its runtime state after the JSON field reader has filled its fields.</summary>
public interface ISerializationCallbacks
{
    /// <summary>Called before the fields are written out.</summary>
    void OnBeforeSerialize();

    /// <summary>Called after the fields were read in.</summary>
    void OnAfterDeserialize();
}
