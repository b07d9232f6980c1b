namespace Tessel;

/// <summary>Marks a field that names an animator state name; <c>animatorPath</c> points at the animator.</summary>
public class AnimatorStateNameAttribute : FieldDrawerAttribute
{
    public string? animatorPath;
}
