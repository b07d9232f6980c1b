namespace Tessel.Doll;

/// <summary>A named list of local part transforms, sampled from a clip or set by hand.</summary>
[Serializable]
public sealed class Pose
{
    public string name = "";
    public bool isManual;
    public List<PosePart> parts = [];
}
