namespace Tessel.DataArchitecture;

/// <summary>Drawing hints for a reflection target field; inert at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReflectionTargetMetaAttribute : Attribute
{
    public bool fullInfos { get; set; }

    public bool singleLine { get; set; }

    public float singleLineLabelWidth { get; set; } = -1f;
}
