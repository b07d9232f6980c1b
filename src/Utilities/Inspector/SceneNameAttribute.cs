namespace Tessel;

/// <summary>Marks a scene name.</summary>
public class SceneNameAttribute : FieldDrawerAttribute
{
}
