namespace Tessel.Pool;

/// <summary>The registered template elements of typed pools, in registration order, without repeats.</summary>
public class PrefabPoolContainer
{
    private readonly List<PrefabPoolElement> _prefabList = [];

    public IReadOnlyList<PrefabPoolElement> PrefabList => _prefabList;

    public void Add(PrefabPoolElement element)
    {
        if (!_prefabList.Contains(element))
        {
            _prefabList.Add(element);
        }
    }

    /// <summary>The first registered element that is a T (or derives from it).</summary>
    public PrefabPoolElement? Find<T>()
        where T : PrefabPoolElement
        => _prefabList.FirstOrDefault(e => e is T);
}
