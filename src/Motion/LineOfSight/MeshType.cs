namespace Tessel.LineOfSight;

/// <summary>Shape of a baked sight mesh.</summary>
public enum MeshType
{
    /// <summary>One triangle fan from the eye.</summary>
    Fan = 0,

    /// <summary>One quad strip from the eye outwards.</summary>
    Quads = 1,
}
