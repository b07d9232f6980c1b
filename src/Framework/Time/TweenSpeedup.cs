using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Sets the playback speed of the tweens that carry an id, and tells other components on the same
/// object the speed factor for tweens of their own.
/// </summary>
public class TweenSpeedup : Component
{
    private static readonly WorldLocal<List<Tween>> CachedTweens = new(static () => []);

    /// <summary>The id of the tweens to control, as a designer sets it.</summary>
    public EngineObject? tweenID;

    private float _timeScale = 1f;

    /// <summary>When set, <see cref="CustomTweenID"/> is the id instead of <see cref="tweenID"/>.</summary>
    public bool UseCustomTweenID { get; set; }

    public object? CustomTweenID { get; set; }

    /// <summary>The speed factor; a new value is applied to the tweens at once.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (_timeScale == value)
            {
                return;
            }
            _timeScale = value;
            UpdateTweensTimeScale();
        }
    }

    /// <summary>Sets the speed of every tween with the id, playing or not.</summary>
    public void UpdateTweensTimeScale()
    {
        var id = UseCustomTweenID ? CustomTweenID : tweenID;
        if (id is null)
        {
            return;
        }
        var tweens = CachedTweens.Value;
        if (Tween.TweensById(id, tweens) == 0)
        {
            return;
        }
        foreach (var tween in tweens)
        {
            tween.TimeScale = _timeScale;
        }
    }

    /// <summary>The factor of a <see cref="TweenSpeedup"/> on the object of <paramref name="obj"/>, or 1.</summary>
    public static float GetTweenSpeed(EngineObject? obj)
    {
        var sceneObject = obj switch
        {
            Component c when c.Exists() => c.SceneObject,
            SceneObject o when o.Exists() => o,
            _ => null,
        };
        var speedup = sceneObject?.GetComponent<TweenSpeedup>();
        return speedup.Exists() ? speedup!.TimeScale : 1f;
    }
}
