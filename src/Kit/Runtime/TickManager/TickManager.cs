using Korvane.Core.Runtime.Singleton;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.TickManager;

/// <summary>
/// Calls every enabled <see cref="ITickable"/> once per frame and once per physics step, grouped by id
/// (groups in first-registration order, members in registration order). It runs before ordinary
/// components and survives scene loads; it must stand in the first scene, since nothing creates it.
/// </summary>
[Singleton("UpdateManager", true)]
[ExecutionOrder(-4997)]
public class TickManager : Singleton<TickManager>
{
    private const int GroupCapacity = 1000;
    private const int MemberCapacity = 500;

    [NonSerialized]
    private List<int> keyList = null!;

    // The group being walked and the position in it, so that a removal during the walk keeps the others' calls.
    [NonSerialized]
    private List<ITickable>? walking;

    [NonSerialized]
    private int walkIndex;

    /// <summary>Group id to its members in registration order.</summary>
    public Dictionary<int, List<ITickable>> TickableDict { get; private set; } = null!;

    /// <summary>Made with the others; kept for callers that list tickables themselves.</summary>
    public List<ITickable> TickableList { get; private set; } = null!;

    public override void Init()
    {
        keyList = new List<int>(GroupCapacity);
        TickableDict = new Dictionary<int, List<ITickable>>(GroupCapacity);
        TickableList = new List<ITickable>(GroupCapacity);
    }

    /// <summary>Appends a tickable to its group, making the group on first use.</summary>
    public void AddTickable(ITickable tickable)
    {
        var id = tickable.GetId();
        if (!TickableDict.TryGetValue(id, out var list))
        {
            list = new List<ITickable>(MemberCapacity);
            TickableDict.Add(id, list);
            keyList.Add(id);
        }
        list.Add(tickable);
        tickable.SetListIndex(list.Count - 1);
    }

    /// <summary>Removes the first listing of the tickable in its group; one not listed is ignored.</summary>
    public void RemoveTickable(ITickable tickable)
    {
        if (!TickableDict.TryGetValue(tickable.GetId(), out var list))
        {
            return;
        }
        var index = list.IndexOf(tickable);
        if (index < 0)
        {
            return;
        }
        list.RemoveAt(index);
        if (ReferenceEquals(list, walking) && index <= walkIndex)
        {
            walkIndex--;
        }
    }

    protected override void OnFrame() => Walk(GameTime.Delta, fixedStep: false);

    protected override void OnFixedStep() => Walk(GameTime.FixedDelta, fixedStep: true);

    private void Walk(float dt, bool fixedStep)
    {
        // A copy waiting for its end-of-frame removal never initialised.
        if (keyList is null || walking is not null)
        {
            return;
        }
        try
        {
            for (var k = 0; k < keyList.Count; k++)
            {
                walking = TickableDict[keyList[k]];
                for (walkIndex = 0; walkIndex < walking.Count; walkIndex++)
                {
                    Call(walking[walkIndex], dt, fixedStep);
                }
            }
        }
        finally
        {
            walking = null;
        }
    }

    private void Call(ITickable tickable, float dt, bool fixedStep)
    {
        try
        {
            if (fixedStep)
            {
                tickable.OnTickableFixedUpdated(dt);
            }
            else
            {
                tickable.OnTickableUpdated(dt);
            }
        }
        catch (Exception exception)
        {
            // One failing tickable must not cost the others their tick.
            Log.Exception(exception, tickable as EngineObject ?? this);
        }
    }
}
