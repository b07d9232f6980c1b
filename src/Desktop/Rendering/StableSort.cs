namespace Marrowby.Desktop;

/// <summary>
/// An insertion sort: stable, so equal keys keep their order from frame to frame (cameras of equal depth,
/// canvases of equal order), and without allocation for the few items it sorts.
/// </summary>
internal static class StableSort
{
    public static void By<T>(List<T> items, Func<T, float> key)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var k = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
