using System.Collections;
using Marrowby.Engine;

/// <summary>Calls back when a particle system has died out.</summary>
public static class ParticleSystemExtensions
{
    /// <summary>Invokes <paramref name="callback"/> once the system has no particles and no longer emits.</summary>
    public static void OnComplete(this ParticleSystem? particleSystem, Action? callback)
    {
        if (particleSystem is null || !particleSystem.Exists())
        {
            Log.Warning("ParticleSystem is null!");
            return;
        }
        if (!particleSystem.SceneObject.ActiveInHierarchy)
        {
            Log.Warning("ParticleSystem is not active in hierarchy!", particleSystem);
            return;
        }
        particleSystem.StartRoutine(WaitUntilDead(particleSystem, callback));
    }

    private static IEnumerator WaitUntilDead(ParticleSystem particleSystem, Action? callback)
    {
        while (particleSystem.IsAlive())
        {
            yield return null;
        }
        callback?.Invoke();
    }
}
