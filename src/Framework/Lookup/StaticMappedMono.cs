using Marrowby.Engine;

namespace Tessel;

/// <summary>A registry of labelled components: the most recently registered one of a label is found first.</summary>
public sealed class StaticMappedMono : Component
{
    private static readonly WorldLocal<HashSet<StaticMappedMono>> All = new(static () => new(ReferenceEqualityComparer.Instance));
    private static readonly WorldLocal<Dictionary<string, List<StaticMappedMono>>> ByLabel = new(static () => new(StringComparer.Ordinal));

    private string label = "";

    /// <summary>Keep the instance registered while it is disabled.</summary>
    public bool registerInactive;

    public static IReadOnlySet<StaticMappedMono> AllMonos => All.Value;

    public static IReadOnlyDictionary<string, List<StaticMappedMono>> Dict => ByLabel.Value;

    /// <summary>A new label moves a registered instance to the end of the new label's list.</summary>
    public string Label
    {
        get => label;
        set
        {
            value ??= "";
            if (value == label)
            {
                return;
            }
            if (IsRegistered)
            {
                Unregister();
                label = value;
                Register();
            }
            else
            {
                label = value;
            }
        }
    }

    public bool IsRegistered => All.Value.Contains(this);

    /// <summary>The registered instances of a label (possibly empty), or none when it was never used.</summary>
    public static List<StaticMappedMono>? SearchAll(string label) => ByLabel.Value.GetValueOrDefault(label);

    public static StaticMappedMono? Search(string label) => SearchAll(label) is { Count: > 0 } list ? list[^1] : null;

    public bool IsLabel(string? s) => string.Equals(s, label, StringComparison.Ordinal);

    public void Register()
    {
        All.Value.Remove(this);
        All.Value.Add(this);
        if (!ByLabel.Value.TryGetValue(label, out var list))
        {
            list = [];
            ByLabel.Value[label] = list;
        }
        list.Remove(this);
        list.Add(this);
    }

    public void Unregister()
    {
        All.Value.Remove(this);
        if (ByLabel.Value.TryGetValue(label, out var list))
        {
            list.Remove(this);
        }
    }

    protected override void OnWake()
    {
        if (registerInactive)
        {
            Register();
        }
    }

    protected override void OnEnabled() => Register();

    protected override void OnDisabled()
    {
        if (!registerInactive)
        {
            Unregister();
        }
    }

    protected override void OnDestroyed() => Unregister();
}
