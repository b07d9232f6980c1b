using Marrowby.Engine;

namespace Tessel;

/// <summary>A designer-wired event that carries one <c>Color</c>.</summary>
[Serializable]
public sealed class ColorEvent : ValueEvent<Color>
{
}
