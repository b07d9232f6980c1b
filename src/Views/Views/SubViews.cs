namespace Tessel;

/// <summary>A serialisable holder of a list of sub-views.</summary>
[Serializable]
public class SubViews
{
    public List<SubView> _views = [];
}
