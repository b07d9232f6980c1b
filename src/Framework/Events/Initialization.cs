namespace Tessel;

/// <summary>Start-up hooks for the moments before and after the first scene loads; both do nothing.</summary>
public static class Initialization
{
    public static void OnBeforeSceneLoadRuntimeMethod()
    {
    }

    public static void OnAfterSceneLoadRuntimeMethod()
    {
    }
}
