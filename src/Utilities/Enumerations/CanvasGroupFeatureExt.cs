using Marrowby.Engine;

namespace Tessel;

/// <summary>Reads and writes a UI canvas group's settings by <see cref="CanvasGroupFeature"/>.</summary>
public static class CanvasGroupFeatureExt
{
    public static readonly CanvasGroupFeature[] Features = [.. Enum.GetValues<CanvasGroupFeature>().OrderBy(static f => (int)f)];

    public static readonly CanvasGroupFeature AllFeature = Features.Aggregate(static (a, b) => a | b);

    public static bool IsAll(this CanvasGroupFeature p) => (int)p == -1 || (p & AllFeature) != 0;

    public static bool Contains(this CanvasGroupFeature a, CanvasGroupFeature b) => (a & b) != 0;

    /// <summary>The alpha, or 1/0 for a switch; −1 for a missing group or a combination.</summary>
    public static float GetValue(this CanvasGroupFeature e, CanvasGroup? cg)
    {
        if (!cg.Exists())
        {
            return -1f;
        }
        return e switch
        {
            CanvasGroupFeature.Alpha => cg!.Alpha,
            CanvasGroupFeature.Interactable => cg!.Interactable ? 1f : 0f,
            CanvasGroupFeature.BlockRaycasts => cg!.BlocksRaycasts ? 1f : 0f,
            CanvasGroupFeature.IgnoreParentGroups => cg!.IgnoreParentGroups ? 1f : 0f,
            _ => -1f,
        };
    }

    /// <summary>Sets the alpha, or switches on at 1 or more; nothing for a missing group or a combination.</summary>
    public static void SetValue(this CanvasGroupFeature e, CanvasGroup? cg, float f)
    {
        if (!cg.Exists())
        {
            return;
        }
        switch (e)
        {
            case CanvasGroupFeature.Alpha:
                cg!.Alpha = f;
                break;
            case CanvasGroupFeature.Interactable:
                cg!.Interactable = f >= 1f;
                break;
            case CanvasGroupFeature.BlockRaycasts:
                cg!.BlocksRaycasts = f >= 1f;
                break;
            case CanvasGroupFeature.IgnoreParentGroups:
                cg!.IgnoreParentGroups = f >= 1f;
                break;
        }
    }

    /// <summary>Each feature of the set in ascending order: the alpha takes f, each switch goes on when f reaches the threshold.</summary>
    public static void SetValues(this CanvasGroupFeature es, CanvasGroup? cg, float f, float boolFeatureThreshold = 1f)
    {
        foreach (var feature in Separate(es))
        {
            SetValue(feature, cg, feature == CanvasGroupFeature.Alpha ? f : f >= boolFeatureThreshold ? 1f : 0f);
        }
    }

    public static IEnumerable<CanvasGroupFeature> Separate(this CanvasGroupFeature es) => Features.Where(f => (f & es) != 0);
}
