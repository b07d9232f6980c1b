namespace Marrowby.Game.Tests;

/// <summary>Puts the game's long-lived managers in the splash scene, as the real splash does.</summary>
public static class StartUp
{
    /// <summary>Loads a splash scene holding a kept <see cref="GameManager"/> and an <see cref="AudioManager"/>, and returns the manager.</summary>
    public static GameManager Manager(GameWorld world, Action<Scene>? more = null)
    {
        world.Splash = scene =>
        {
            var managers = new SceneObject("Managers");
            managers.AddComponent<GameManager>();
            managers.AddComponent<Plinth.DontDestroyOnLoadObject>();
            var audio = new SceneObject("Audio");
            var manager = audio.AddComponent<AudioManager>();
            manager.musicSource = audio.AddComponent<AudioSource>();
            manager.sfxSource = audio.AddComponent<AudioSource>();
            audio.AddComponent<Plinth.DontDestroyOnLoadObject>();
            more?.Invoke(scene);
        };
        world.World.LoadSceneNow(GameManager.SplashScene);
        return GameManager.Instance!;
    }
}
