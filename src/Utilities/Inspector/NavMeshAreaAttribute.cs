namespace Tessel;

/// <summary>Marks a walkable-surface area.</summary>
public class NavMeshAreaAttribute : FieldDrawerAttribute
{
}
