namespace Marrowby.Engine;

/// <summary>
/// An engine service that lives in one world and takes part in its frame: physics, tweens, UI, audio.
/// A system is made on first use through <see cref="World.GetSystem{T}"/> and goes with its world.
/// </summary>
public abstract class WorldSystem
{
    /// <summary>The world this system belongs to.</summary>
    public World World { get; internal set; } = null!;

    /// <summary>Ordering among systems within one phase; lower runs first.</summary>
    public virtual int Order => 0;

    /// <summary>Runs once, when the system joins its world.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Start of a frame, after input and before any fixed step.</summary>
    protected internal virtual void EarlyFrame()
    {
    }

    /// <summary>Once per fixed step, after the components' fixed-step hooks.</summary>
    protected internal virtual void FixedStep()
    {
    }

    /// <summary>After the components' frame hooks and routines, before late hooks.</summary>
    protected internal virtual void Frame()
    {
    }

    /// <summary>After the components' late hooks: layout, animation, drawing lists.</summary>
    protected internal virtual void LateFrame()
    {
    }

    /// <summary>End of the frame, after destroyed objects are gone and before scene loads.</summary>
    protected internal virtual void EndOfFrame()
    {
    }

    /// <summary>Runs when a scene is unloaded, before its objects are destroyed.</summary>
    protected internal virtual void SceneUnloading(Scene scene)
    {
    }

    /// <summary>The world is shutting down.</summary>
    protected internal virtual void Disposed()
    {
    }
}
