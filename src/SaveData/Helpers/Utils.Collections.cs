using System.Collections;
using Marrowby.Engine;

namespace Halvard;

public static partial class Utils
{
    /// <summary>True for null or an empty list.</summary>
    public static bool IsNullOrEmpty<T>(IList<T>? list) => list is null || list.Count == 0;

    /// <summary>Cuts the list to <paramref name="size"/>, or grows it with copies of <paramref name="element"/>.</summary>
    public static void Resize<T>(List<T> list, int size, T element = default!)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        if (size < list.Count)
        {
            list.RemoveRange(size, list.Count - size);
            return;
        }
        if (list.Capacity < size)
        {
            list.Capacity = size;
        }
        while (list.Count < size)
        {
            list.Add(element);
        }
    }

    /// <summary>Destroys every child's scene object at the end of the frame.</summary>
    public static void DestroyAllChildren(Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
        {
            EngineObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>
    /// Starts every routine on <paramref name="host"/> at once, in order, and returns their handles: a
    /// routine that yields each of them in turn resumes after all have finished.
    /// </summary>
    public static IEnumerator WaitAll(Component host, IEnumerator[] routines)
    {
        var handles = new List<Routine?>(routines.Length);
        foreach (var routine in routines)
        {
            handles.Add(host.StartRoutine(routine));
        }
        return handles.GetEnumerator();
    }
}
