using Marrowby.Engine;

namespace Tessel;

/// <summary>A kept component singleton that hosts routines resuming across frames.</summary>
public class SingletonCoroutineRunner : SingletonMono<SingletonCoroutineRunner>
{
    protected override void OnNewSingletonInstance()
    {
        base.OnNewSingletonInstance();
        EngineObject.KeepAcrossLoads(SceneObject);
    }
}
