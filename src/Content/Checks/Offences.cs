using Marrowby.Engine;

namespace Marrowby.Content.Checks;

/// <summary>Collects the offences of one check, with the tests that most content shares.</summary>
public sealed class Offences
{
    /// <summary>Farthest a marked point may lie from the walkable surface.</summary>
    public const float Reach = 1.2f;

    private readonly List<Offence> _found = [];
    private readonly List<Vector3> _corners = [];

    /// <summary>Everything found so far, in the order found.</summary>
    public IReadOnlyList<Offence> Found => _found;

    /// <summary>Notes <paramref name="problem"/> with <paramref name="field"/> of <paramref name="owner"/>.</summary>
    public void Add(Component owner, string field, string problem) => Add(Describe(owner), field, problem);

    /// <summary>Notes <paramref name="problem"/> with <paramref name="field"/> of the object named <paramref name="owner"/>.</summary>
    public void Add(string owner, string field, string problem) => _found.Add(new Offence(owner, field, problem));

    /// <summary>A reference the round needs is set.</summary>
    public void Set(Component owner, string field, object? value)
    {
        if (value is null || value is EngineObject { IsDestroyed: true })
        {
            Add(owner, field, "unset");
        }
    }

    /// <summary>A list the round draws from holds something.</summary>
    public void Filled<T>(Component owner, string field, IReadOnlyCollection<T> values)
    {
        if (values.Count == 0)
        {
            Add(owner, field, "empty");
        }
    }

    /// <summary>The character carries the tag the round finds it by.</summary>
    public void Tagged(Component owner, string tag)
    {
        if (!owner.SceneObject.CompareTag(tag))
        {
            Add(owner, "tag", $"not {tag}");
        }
    }

    /// <summary>The character's rig has the bone its hand props hang from.</summary>
    public void HasBone(Component owner, string bone)
    {
        if (!owner.SceneObject.SelfAndDescendants().Any(n => n.Name == bone))
        {
            Add(owner, "bones", $"no {bone}");
        }
    }

    /// <summary>The character's animator declares every parameter its code sets.</summary>
    public void Declares(Component owner, IEnumerable<string> names)
    {
        var controller = owner.GetComponentInChildren<Animator>(true)?.Controller;
        if (controller is null)
        {
            Add(owner, "animator", "no controller");
            return;
        }

        foreach (var name in names.Where(name => !controller.Parameters.Any(p => p.Name == name)))
        {
            Add(owner, "animator parameters", $"no {name}");
        }
    }

    /// <summary>A walker from <paramref name="from"/> can come within reach of <paramref name="point"/>.</summary>
    public void Reachable(Vector3 from, string what, Transform? point) => Reachable(from, what, point, point?.Position ?? Vector3.Zero);

    /// <summary>A walker from <paramref name="from"/> can come within reach of <paramref name="at"/>, a point of <paramref name="point"/>.</summary>
    public void Reachable(Vector3 from, string what, Transform? point, Vector3 at)
    {
        if (point is not null && !CanReach(from, at))
        {
            Add(point.SceneObject.Name, what, $"unreachable at {at}");
        }
    }

    /// <summary>Whether a walker from <paramref name="from"/> can come within reach of <paramref name="point"/>.</summary>
    public bool CanReach(Vector3 from, Vector3 point)
    {
        if (!Navigation.SamplePosition(point, Reach + 0.5f, out var hit) || Horizontal(hit.Position, point) > Reach)
        {
            return false;
        }

        _corners.Clear();
        return Navigation.CalculatePath(from, hit.Position, _corners) == NavPathStatus.Complete;
    }

    private static float Horizontal(Vector3 a, Vector3 b) => MathF.Sqrt(((a.x - b.x) * (a.x - b.x)) + ((a.z - b.z) * (a.z - b.z)));

    private static string Describe(Component owner) => $"{owner.SceneObject.Name} ({owner.GetType().Name})";
}
