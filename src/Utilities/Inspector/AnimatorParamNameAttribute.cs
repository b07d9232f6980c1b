namespace Tessel;

/// <summary>Marks a field that names an animator parameter name; <c>animatorPath</c> points at the animator.</summary>
public class AnimatorParamNameAttribute : FieldDrawerAttribute
{
    public string? animatorPath;
}
