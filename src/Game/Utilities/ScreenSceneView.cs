using Marrowby.Engine;

/// <summary>
/// A development tool that photographs the children of <see cref="Containers"/> one by one on a transparent
/// background, for icons and tiles. Pictures go to "Assets/Screenshots", named after each child.
/// </summary>
public class ScreenSceneView : Component
{
    public const string Folder = "Assets/Screenshots";

    /// <summary>Width and height of the pictures.</summary>
    public Vector2Int Size = new(512, 512);

    /// <summary>Each child is photographed on its own.</summary>
    public SceneObject? Containers;

    /// <summary>Activates each child in turn, photographs it with the main camera and switches it off again.</summary>
    public void TakeShot()
    {
        var camera = Camera.Main;
        if (Containers is null || camera is null)
        {
            return;
        }
        var files = SafeFile.CurrentFileSystem;
        foreach (var child in Containers.Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(true);
            files.CreateDirectory(Folder);
            TakeTransparentScreenshot(camera, Size.x, Size.y, Folder + "/" + FileName(child.SceneObject.Name) + ".png");
            child.SceneObject.SetActive(false);
        }
    }

    /// <summary>Renders <paramref name="camera"/> once over transparent black and writes the picture as PNG.</summary>
    public static void TakeTransparentScreenshot(Camera camera, int width, int height, string savePath)
    {
        var target = RenderTexture.GetTemporary(width, height, 24);
        target.HasAlpha = true;
        var previousTarget = camera.TargetTexture;
        var previousFlags = camera.ClearFlags;
        var previousBackground = camera.BackgroundColor;
        var previousActive = RenderTexture.Active;
        try
        {
            camera.TargetTexture = target;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
            RenderTexture.Active = target;
            camera.Render();
            var picture = new Texture2D(width, height) { MipMaps = false };
            target.ReadPixels(new RectInt(0, 0, width, height), picture.Pixels);
            picture.Apply();
            SafeFile.Write(savePath, TexturePng.Encode(picture));
        }
        finally
        {
            camera.TargetTexture = previousTarget;
            camera.ClearFlags = previousFlags;
            camera.BackgroundColor = previousBackground;
            RenderTexture.Active = previousActive;
            RenderTexture.ReleaseTemporary(target);
        }
    }

    // A child's name becomes one file name inside the folder, never a path of its own.
    private static string FileName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var cleaned = new string([.. name.Select(c => invalid.Contains(c) || c == '/' || c == '\\' ? '_' : c)]);
        return cleaned is "" or "." or ".." ? "_" : cleaned;
    }
}
