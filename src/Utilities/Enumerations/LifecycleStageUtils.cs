namespace Tessel;

/// <summary><see cref="LifecycleStage"/> tests; Contains asks for any shared flag.</summary>
public static class LifecycleStageUtils
{
    private const LifecycleStage AllStages = (LifecycleStage)2046;

    public static bool IsAll(this LifecycleStage p) => (int)p == -1 || (p & AllStages) != 0;

    public static bool Contains(this LifecycleStage a, LifecycleStage b) => (a & b) != 0;
}
