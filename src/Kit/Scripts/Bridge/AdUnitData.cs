using Marrowby.Engine;

namespace Oskel;

/// <summary>One advertisement unit: its network, its id and an optional template.</summary>
[Serializable]
public class AdUnitData
{
    public AD_NETWORK network;
    public string UnitId = "";
    public EngineObject? Prefab;
}
