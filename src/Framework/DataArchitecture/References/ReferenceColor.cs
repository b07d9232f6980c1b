using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A constant or a <see cref="ScriptableColor"/>.</summary>
[Serializable]
public sealed class ReferenceColor : ReferenceValue<Color, ScriptableColor>
{
}
