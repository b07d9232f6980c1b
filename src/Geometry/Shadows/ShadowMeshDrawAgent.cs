using Marrowby.Engine;

namespace Tessel.Shadows;

/// <summary>Marks an object for flat-shadow tools; it has no data and does nothing by itself.</summary>
public class ShadowMeshDrawAgent : Component;
