/*
 * Builds the Markdown index of the pictures in memory, in the order given, and writes it out in
 * one go; GalleryRun.Take calls it last, once the pictures are in the folder.
 */
using System.Text;

namespace Marrowby.Playtest.Gallery;

/// <summary>Writes the gallery's README: one heading line, then each picture with its caption.</summary>
internal static class GalleryReadme
{
    public static void Write(string folder, IReadOnlyList<GalleryPicture> pictures)
    {
        var text = new StringBuilder();
        text.AppendLine("# Gallery");
        text.AppendLine();
        text.AppendLine("Pictures of the game taken by playing it, made again with");
        text.AppendLine();
        text.AppendLine("    dotnet run -c Release --project tools/Playtest -- gallery --out docs/gallery");
        text.AppendLine();
        text.AppendLine("(it opens the game's window, so it needs a display). Each map is played from the splash by its pilot.");
        text.AppendLine();
        text.AppendLine("| picture | shows |");
        text.AppendLine("|---|---|");
        foreach (var picture in pictures)
        {
            // The bare file name works as a link because the README lies in the same folder as the
            // pictures.
            text.AppendLine($"| [{picture.File}]({picture.File}) | {picture.Caption} |");
        }
        // The blank line ends the table; without it the first image would be read as another row.
        text.AppendLine();
        foreach (var picture in pictures)
        {
            text.AppendLine($"![{picture.Caption}]({picture.File})");
            text.AppendLine();
        }
        // Replaces any earlier README; the folder must exist already. Trimming drops the blank
        // line left after the last picture, so the text ends in a single newline.
        File.WriteAllText(Path.Combine(folder, "README.md"), text.ToString().TrimEnd() + "\n");
    }
}
