using Marrowby.Engine;

namespace Korvane.UI.Support;

/// <summary>Packaged resources of the UI kit, and the kit's support folder for tooling.</summary>
public static class KitAssets
{
    private static readonly WorldLocal<string?> SupportPath = new();

    /// <summary>The project-relative path of the folder named "Support", looked up once.</summary>
    public static string PATH => SupportPath.Value ??= IO.File.GetRelativePath(IO.File.FindFolder("Support") ?? "");

    public static string SUPPORT_EDITOR_PATH => PATH + "/Editor/";

    public static string SUPPORT_ENGINE_PATH => PATH + "/Engine/";

    /// <summary>The packaged resource at <paramref name="path"/> + <paramref name="fileName"/> of type T, or null.</summary>
    public static T? GetResource<T>(string path, string fileName)
        where T : class
        => Assets.Load<T>(path + fileName);
}
