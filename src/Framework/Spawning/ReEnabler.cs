using Marrowby.Engine;

namespace Tessel;

/// <summary>Restarts a component (off and on) or a scene object (inactive and active), at most once a frame when asked.</summary>
public sealed class ReEnabler : Component
{
    public Component? targetMono;
    public SceneObject? targetEntity;
    public bool oncePerFrame;

    /// <summary>The frame of the last restart; shared by both kinds of restart.</summary>
    public long LastReFrame { get; private set; }

    public bool ShouldRe() => !oncePerFrame || LastReFrame < GameTime.FrameCount;

    public void PreRe() => LastReFrame = GameTime.FrameCount;

    public void ReEnable()
    {
        if (!ShouldRe())
        {
            return;
        }
        PreRe();
        if (targetMono.Exists())
        {
            targetMono!.Enabled = false;
            targetMono.Enabled = true;
        }
    }

    public void _ReEnable(object? ignored) => ReEnable();

    public void ReActive()
    {
        if (!ShouldRe())
        {
            return;
        }
        PreRe();
        var target = targetEntity.Exists() ? targetEntity! : SceneObject;
        target.SetActive(false);
        target.SetActive(true);
    }

    public void _ReActive(object? ignored) => ReActive();
}
