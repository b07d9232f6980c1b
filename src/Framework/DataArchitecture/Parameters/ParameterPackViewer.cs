using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Shows the pack a target holds (or a fresh one from a blueprint) in editing tools.</summary>
public sealed class ParameterPackViewer : Component
{
    public ReflectionTarget target = new();

    public ParameterPack? Pack => target.Value switch
    {
        ParametersBlueprint blueprint => blueprint.Create(),
        ParameterPack pack => pack,
        _ => null,
    };
}
