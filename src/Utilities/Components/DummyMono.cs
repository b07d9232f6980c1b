using Marrowby.Engine;

namespace Tessel;

/// <summary>An empty component with a text label: it marks host objects (update loop, routine runner) so that they can be found again.</summary>
public class DummyMono : Component
{
    private string label = "";

    public string Label
    {
        get => label;
        set => label = value ?? "";
    }

    /// <summary>Ordinal, case-sensitive label comparison.</summary>
    public bool IsLabel(string? s) => string.Equals(label, s, StringComparison.Ordinal);

    public static DummyMono Add(SceneObject go, string? label)
    {
        var dummy = go.AddComponent<DummyMono>();
        dummy.Label = label ?? "";
        return dummy;
    }

    /// <summary>The first <see cref="DummyMono"/> on the object itself (keeping its label), else a new one with <paramref name="newLabel"/>.</summary>
    public static DummyMono Get(SceneObject go, string? newLabel) => go.GetComponent<DummyMono>() ?? Add(go, newLabel);

    /// <summary>A new object named <paramref name="name"/> in the active scene carrying a labelled <see cref="DummyMono"/>.</summary>
    public static DummyMono Create(string name, string? label) => Add(new SceneObject(name), label);

    /// <summary>Every <see cref="DummyMono"/> of the active scene with that label, inactive objects included; lazy.</summary>
    public static IEnumerable<DummyMono> SearchAll(string? label)
        => ObjectUtils.GetSceneObjectsOfType<DummyMono>().Where(d => d.IsLabel(label));

    public static DummyMono? Search(string? label) => SearchAll(label).FirstOrDefault();

    /// <summary>The first labelled <see cref="DummyMono"/> on the object or below it, in hierarchy order.</summary>
    public static DummyMono? Search(SceneObject go, string? label, bool includeInactive)
        => go.GetComponentsInChildren<DummyMono>(includeInactive).FirstOrDefault(d => d.IsLabel(label));
}
