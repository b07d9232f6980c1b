namespace Marrowby.Engine;

/// <summary>The click event of a <see cref="Button"/>.</summary>
[Serializable]
public sealed class ButtonClickedEvent : UiEvent
{
}
