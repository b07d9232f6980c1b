namespace Tessel;

/// <summary>Marks a field that names an animator layer; <c>animatorPath</c> points at the animator.</summary>
public class AnimatorLayerAttribute : FieldDrawerAttribute
{
    public string? animatorPath;
}
