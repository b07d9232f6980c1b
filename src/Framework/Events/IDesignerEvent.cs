namespace Tessel;

/// <summary>
/// Marks the framework's own designer-wired event types that wrap an engine event, so that code calling
/// events found by reflection (the invoker) treats them as events and calls their one <c>Invoke</c>.
/// </summary>
public interface IDesignerEvent
{
}
