namespace Marrowby.Engine;

/// <summary>
/// Base of the UI's components. Each keeps a change stamp that its canvas folds into the state it last
/// drew, so that a canvas rebuilds its draw list only after something under it changed.
/// </summary>
public abstract class UiBehaviour : Component
{
    /// <summary>Bumped by every change that can alter what is drawn or laid out.</summary>
    internal int Stamp { get; private set; }

    /// <summary>The rectangle transform of this object (added on wake when the object had a plain one).</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Marks this component as changed, so its canvas lays out and draws again.</summary>
    protected void MarkChanged() => Stamp++;

    /// <inheritdoc/>
    protected override void OnWake()
    {
        if (SceneObject.Transform is not RectTransform _)
        {
            SceneObject.AddComponent<RectTransform>();
        }
    }

    /// <summary>Whether this component sizes or places rectangles, so the UI system runs layout while it is enabled.</summary>
    protected virtual bool IsLayoutController => false;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        MarkChanged();
        if (IsLayoutController)
        {
            World.Current.GetSystem<UiSystem>().LayoutControllers++;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        MarkChanged();
        if (IsLayoutController)
        {
            World.Current.GetSystem<UiSystem>().LayoutControllers--;
        }
    }

    /// <summary>Sets a field and marks the component changed when the value differs.</summary>
    protected bool SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }
        field = value;
        MarkChanged();
        return true;
    }
}
