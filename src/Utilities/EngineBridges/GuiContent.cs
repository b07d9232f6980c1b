using Marrowby.Engine;

namespace Tessel;

/// <summary>The content of an immediate-mode GUI control: a text and an image.</summary>
public sealed class GuiContent
{
    public static GuiContent None => new() { Text = "" };

    public string? Text { get; set; }

    public Texture2D? Image { get; set; }
}
