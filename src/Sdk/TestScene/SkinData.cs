namespace PlinthTest;

/// <summary>Sample skins: by skin name, then by slot name, the attachment's rectangle.</summary>
public sealed class SkinData
{
    public Dictionary<string, Dictionary<string, ItemData>> def = [];
}
