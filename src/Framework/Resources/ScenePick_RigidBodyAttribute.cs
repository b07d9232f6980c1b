namespace Tessel;

/// <summary>Marks a field in which editing tools offer the scene's rigid bodies; inert at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ScenePick_RigidBodyAttribute : Attribute
{
}
