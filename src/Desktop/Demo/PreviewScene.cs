using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>
/// A red and a blue ball side by side under a camera; once the window draws, a preview of the pair is
/// taken off-screen and written as a picture into the data folder, so the renderer's captures can be checked.
/// </summary>
internal static class PreviewScene
{
    public const string Name = "Preview";

    public static SceneDefinition Definition(string dataDirectory) => new(Name, _ => Build(dataDirectory));

    private static void Build(string dataDirectory)
    {
        RenderSettings.Skybox = SkyMaterials.Day();

        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.AddComponent<Camera>().FieldOfView = 40f;
        cameraObject.Transform.Position = new Vector3(0f, 0.5f, -5f);

        var pair = new SceneObject("Ball pair");
        Ball(pair, "Red ball", new Vector3(-0.5f, 0f, 0f), PreviewShot.Red);
        Ball(pair, "Blue ball", new Vector3(0.5f, 0f, 0f), PreviewShot.Blue);

        var shot = new SceneObject("Preview shot").AddComponent<PreviewShot>();
        shot.Subject = pair;
        shot.DataDirectory = dataDirectory;
    }

    private static void Ball(SceneObject parent, string name, Vector3 at, Color color)
    {
        var ball = new SceneObject(name);
        ball.Transform.SetParent(parent.Transform, false);
        ball.Transform.LocalPosition = at;
        MeshRenderer.Attach(ball, MeshBuilder.Sphere(0.5f, Color.White), new Material(ShaderKind.Unlit, name) { Color = color });
    }
}
