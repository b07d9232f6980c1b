using Marrowby.Engine;

namespace Plinth;

/// <summary>What a host adds to a world so that the SDK finds its configuration, settings and browser.</summary>
public static class PlinthHost
{
    /// <summary>
    /// Packages the shipped SDK configuration (unless content registered its own), hands in the SDK
    /// settings, and, for a desktop window, opens links in the system browser.
    /// </summary>
    public static WorldSetup WithPlinth(this WorldSetup setup, SdkSettings? settings = null, bool openLinksInBrowser = false)
    {
        if (!setup.Assets.Contains(PlinthConfig.ResourceName))
        {
            PlinthConfig.RegisterShipped(setup.Assets);
        }
        setup.With(settings ?? new SdkSettings());
        if (openLinksInBrowser)
        {
            setup.With<IUrlOpener>(new ShellUrlOpener());
        }
        return setup;
    }

    /// <summary>Adds the SDK's test screen to the host's scenes, to be opened by its name.</summary>
    public static WorldSetup WithPlinthTestScene(this WorldSetup setup)
    {
        if (setup.Scenes.IndexOf(PlinthTest.TestSceneLayout.SCENE_NAME) < 0)
        {
            setup.Scenes.Add(PlinthTest.TestSceneLayout.Definition);
        }
        return setup;
    }
}
