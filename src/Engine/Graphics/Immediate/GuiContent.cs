namespace Marrowby.Engine;

/// <summary>What an immediate interface control shows: a text and an image.</summary>
public sealed class GuiContent
{
    /// <summary>Fresh empty content: an empty text and no image.</summary>
    public static GuiContent None => new() { Text = "" };

    public string? Text { get; set; }

    public Texture2D? Image { get; set; }
}
