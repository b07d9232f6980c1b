using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A shared <c>Color</c> kept in a configuration asset.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + nameof(ScriptableColor))]
public sealed class ScriptableColor : ScriptableValue<Color>
{}
