namespace Marrowby.Playtest.Gallery;

/// <summary>
/// Where the gallery goes, the world's seed, the width of its pictures, whether the full-size pictures are
/// kept beside them, and whether the window fills the screen.
/// </summary>
internal sealed record GalleryOptions(string Folder, int Seed, int Width, bool KeepFull = false, bool FullScreen = false);
