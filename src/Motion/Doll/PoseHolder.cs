using Marrowby.Engine;

namespace Tessel.Doll;

/// <summary>Serves poses by name: hand-set ones, and ones sampled once from clips on a doll template.</summary>
[CreateAssetMenu("Brannic/Doll/PoseHolder")]
public sealed class PoseHolder : ConfigAsset
{
    /// <summary>The doll template the clips are sampled on.</summary>
    public SceneObject? prefab;

    public List<PoseTemplate> templates = [];
    public List<ManualPose> manuals = [];

    [NonSerialized]
    private readonly Dictionary<PoseTemplate, Pose> _cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>A hand-set pose of that name first (when allowed), else the sampled pose of the first template so named; null for none.</summary>
    public Pose? GetPose(string name, bool allowManual)
    {
        if (allowManual)
        {
            foreach (var manual in manuals)
            {
                if (manual.Exists() && manual.pose is { } pose && pose.name == name)
                {
                    return pose;
                }
            }
        }
        var template = templates.FirstOrDefault(t => t is not null && t.name == name);
        return template is null ? null : GetPose(template);
    }

    /// <summary>The template's pose, sampled on the first request and kept.</summary>
    public Pose? GetPose(PoseTemplate template)
    {
        if (_cache.TryGetValue(template, out var cached))
        {
            return cached;
        }
        if (!prefab.Exists())
        {
            Log.Error($"Pose holder {Name} has no doll to sample \"{template.name}\" on.", this);
            return null;
        }
        var pose = template.CreateFromAnimation(prefab!);
        _cache[template] = pose;
        return pose;
    }

    /// <summary>Samples every template now, so that later requests find them ready.</summary>
    public void PreSetupPoses()
    {
        foreach (var template in templates)
        {
            if (template is not null)
            {
                GetPose(template);
            }
        }
    }
}
