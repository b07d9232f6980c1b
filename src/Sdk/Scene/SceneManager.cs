using Marrowby.Engine;

namespace Plinth;

/// <summary>Loads scenes by name and remembers the previous one.</summary>
public sealed class SceneManager : Component
{
    /// <summary>The name both remembered scenes start with.</summary>
    public const string SPLASH = "Splash";

    private static readonly WorldLocal<SceneManager?> Live = new();

    public string oldScene = SPLASH;
    public string currentScene = SPLASH;
    public bool isChangeScene;

    private SceneLoadOperation? _loading;

    public static SceneManager? INSTANCE => Live.Value.OrNull();

    /// <summary>Loads a scene by name, remembering the current one.</summary>
    public void ChangeScene(string scene)
    {
        isChangeScene = true;
        oldScene = currentScene;
        currentScene = scene;
        StartLoad(scene);
    }

    /// <summary>Loads the remembered scene, or the splash when it is the current one.</summary>
    public void BackScene()
    {
        if (oldScene == currentScene)
        {
            oldScene = SPLASH;
        }
        ChangeScene(oldScene);
    }

    /// <summary>Loads the current scene again without changing the names or the flag.</summary>
    public void ReloadScene() => StartLoad(currentScene);

    protected override void OnWake() => Live.Value = this;

    protected override void OnFixedStep()
    {
        if (_loading is { IsDone: true, Progress: >= 1f })
        {
            _loading = null;
            isChangeScene = false;
        }
    }

    private void StartLoad(string scene) => _loading = Scenes.LoadAsync(scene);
}
