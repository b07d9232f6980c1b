using Marrowby.Engine;

namespace Tessel;

/// <summary>An object that exists only in debug builds: in a release build it is destroyed on wake-up.</summary>
public sealed class DebugOnly : Component
{
#if DEBUG
    private static readonly bool DefaultDebugBuild = true;
#else
    private static readonly bool DefaultDebugBuild = false;
#endif

    private static readonly WorldLocal<bool?> DebugBuildOverride = new();

    /// <summary>Whether this is a debug build; a world may say otherwise (tests of release behaviour).</summary>
    public static bool IsDebugBuild
    {
        get => DebugBuildOverride.Value ?? DefaultDebugBuild;
        set => DebugBuildOverride.Value = value;
    }

    protected override void OnWake()
    {
        if (!IsDebugBuild)
        {
            EngineObject.DestroyImmediate(SceneObject);
        }
    }
}
