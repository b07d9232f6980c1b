namespace Marrowby.Engine;

/// <summary>A scene as content describes it: a name and code that adds its objects.</summary>
/// <param name="Name">The name scenes are loaded by.</param>
/// <param name="Build">Adds the scene's objects; nothing wakes until it returns.</param>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
