namespace Marrowby.Playtest.Gallery;

/// <summary>
/// Where the gallery goes, the world's seed, the width of its pictures, whether the full-size pictures are
/// kept beside them (at the window's size: a watcher may resize the window to look at other screen shapes).
/// </summary>
internal sealed record GalleryOptions(string Folder, int Seed, int Width, bool KeepFull = false);
