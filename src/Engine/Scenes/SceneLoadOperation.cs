namespace Marrowby.Engine;

/// <summary>
/// A scene load in progress. The scene is built at the end of a frame once <see cref="AllowActivation"/>
/// is set; until then <see cref="Progress"/> stays at 0.9. A routine can yield it to wait for the load.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(SceneDefinition definition, int buildIndex, LoadMode mode)
    {
        Definition = definition;
        BuildIndex = buildIndex;
        Mode = mode;
    }

    public SceneDefinition Definition { get; }

    public int BuildIndex { get; }

    public LoadMode Mode { get; }

    /// <summary>When cleared, the load waits before building the scene.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>0 when asked for, 0.9 when ready to build, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The built scene, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once, right after the scene is built and awake.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
