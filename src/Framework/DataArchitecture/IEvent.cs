namespace Tessel.DataArchitecture;

/// <summary>The one notification that means an object changed.</summary>
public interface IEvent
{
    /// <summary>The combined listeners of the change, built on each read.</summary>
    Action OnMainEvent { get; }

    void InvokeMainEvent();
}
