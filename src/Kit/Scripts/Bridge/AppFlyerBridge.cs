namespace Oskel;

/// <summary>The attribution bridge; no attribution service is wired in, so it does nothing.</summary>
public class AppFlyerBridge : Singleton<AppFlyerBridge>
{
    [NonSerialized]
    private Oskel_Data? _Oskel_Data;

    public Oskel_Data Oskel_Data => _Oskel_Data ??= Oskel_Data.LoadPackaged();

    protected override void OnWake()
    {
        base.OnWake();
        if (!IsDestroyPending)
        {
            KeepAcrossLoads(SceneObject);
        }
    }

    public void Init()
    {
    }
}
