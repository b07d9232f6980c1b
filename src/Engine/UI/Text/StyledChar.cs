namespace Marrowby.Engine;

/// <summary>One visible character of a text after its mark-up was read: the character and its style.</summary>
public readonly record struct StyledChar(char Char, int Size, bool Bold, bool HasColor, Color32 Color);
