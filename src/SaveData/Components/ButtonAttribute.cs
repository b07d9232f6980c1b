namespace Halvard;

/// <summary>Marks a method that an inspector offers as a button with this caption.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}
