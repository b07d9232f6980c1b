namespace Marrowby.Engine;

/// <summary>The click event of a <see cref="Button"/>.</summary>
public sealed class ButtonClickedEvent : UiEvent
{
}
