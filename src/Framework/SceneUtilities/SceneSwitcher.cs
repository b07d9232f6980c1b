using Marrowby.Engine;

namespace Tessel;

/// <summary>Loads a scene by name on request; refuses its own scene, which would load forever.</summary>
public sealed class SceneSwitcher : Component
{
    public string? sceneName;
    public LoadMode mode = LoadMode.Single;

    public void Switch()
    {
        if (sceneName == SceneObject.Scene.Name)
        {
            Log.Error("Trying to load current scene. This will cause infinite loop.", this);
            return;
        }
        Scenes.Load(sceneName!, mode);
    }
}
