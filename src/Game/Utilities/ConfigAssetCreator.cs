using Marrowby.Engine;

/// <summary>A development helper that makes configuration assets; the names and folders it takes are not used.</summary>
public static class ConfigAssetCreator
{
    /// <summary>A new, unsaved asset of type <typeparamref name="T"/>.</summary>
    public static T Create<T>(string scriptableObjName, string mapFolder, string desFolder)
        where T : ConfigAsset, new() => ConfigAsset.Create<T>();

    /// <summary>Finds nothing: there is no asset database to look in.</summary>
    public static T? Get<T>(string scriptableObjName, string mapFolder, string desFolder)
        where T : ConfigAsset => null;
}
