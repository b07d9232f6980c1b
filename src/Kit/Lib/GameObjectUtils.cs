using Marrowby.Engine;

/// <summary>Everyday scene chores: clearing children, turning on the ground plane, a weighted coin and list shuffles.</summary>
public static class GameObjectUtils
{
    // One generator per world, seeded from the world's seed so that a round replays the same way.
    private static readonly WorldLocal<Random> Generator = new(static () => new Random(World.Current.Random.Seed));

    private static Random rng => Generator.Value;

    /// <summary>Destroys the object of every direct child at the end of the frame; until then they are still listed.</summary>
    public static void ClearAllChild(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            EngineObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>
    /// Turns the transform at once so that its forward axis points at <paramref name="target"/> with the
    /// vertical part removed. A target straight above or below leaves the rotation as it is.
    /// </summary>
    public static void LookAtSmooth(Transform transform, Vector3 target)
    {
        var direction = target - transform.Position;
        direction.y = 0f;
        if (direction.IsZero)
        {
            return;
        }
        transform.Forward = direction;
    }

    /// <summary>True when the next uniform double in [0, 1) is below <paramref name="rate"/>; the transform is unused.</summary>
    public static bool RandomBool(Transform? parent, float rate) => rng.NextDouble() < rate;

    /// <summary>Instantiates <paramref name="template"/> as a child of <paramref name="parent"/>.</summary>
    public static T CreateChild<T>(Transform parent, T template)
        where T : EngineObject
        => EngineObject.Instantiate(template, parent);

    /// <summary>In-place Fisher-Yates shuffle with the shared generator.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>Moves every element equal to <paramref name="value"/> to the end, walking from the back.</summary>
    public static void MoveHexTypeToEnd<T>(IList<T> list, T value)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (comparer.Equals(list[i], value))
            {
                var item = list[i];
                list.RemoveAt(i);
                list.Add(item);
            }
        }
    }
}
