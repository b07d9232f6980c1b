namespace Marrowby.Playtest.Gallery;

/// <summary>One picture of the gallery: its file name in the gallery's folder and what it shows.</summary>
internal sealed record GalleryPicture(string File, string Caption);
