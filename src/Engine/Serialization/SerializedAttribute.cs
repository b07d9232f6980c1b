namespace Marrowby.Engine;

/// <summary>
/// Marks a non-public field as authored data: the JSON field writer stores it beside the public fields.
/// (The deep copier already copies every field that is not <see cref="NonSerializedAttribute"/>.)
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class SerializedAttribute : Attribute
{
}
