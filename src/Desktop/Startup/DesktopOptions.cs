namespace Marrowby.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="DataDirectory">Where saves, settings and logs go.</param>
/// <param name="Seed">Seed of the world's random source.</param>
/// <param name="Debug">Frame figures in the title and information lines in the console.</param>
/// <param name="Scene">Name of the scene to open first, or null for the usual first scene.</param>
internal sealed record DesktopOptions(string DataDirectory, int Seed, bool Debug, string? Scene);
