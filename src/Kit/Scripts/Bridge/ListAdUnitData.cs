namespace Oskel;

/// <summary>The advertisement units of one kind.</summary>
[Serializable]
public class ListAdUnitData
{
    public List<AdUnitData> AdUnitDatas = [];
}
