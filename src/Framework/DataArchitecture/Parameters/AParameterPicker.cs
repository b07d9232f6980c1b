namespace Tessel.DataArchitecture;

/// <summary>Base for code that picks one parameter by name from a pack.</summary>
public abstract class AParameterPicker
{
    public string? paramName;

    public abstract ParametersBlueprint? Blueprint { get; }

    public abstract ParameterPack? Pack { get; }

    public virtual AParameter? Parameter => paramName is null ? null : Pack?[paramName];
}

/// <summary>A picker whose blueprint is set by hand.</summary>
public abstract class AManualParameterPicker : AParameterPicker
{
    public ParametersBlueprint? blueprint;

    public override ParametersBlueprint? Blueprint => blueprint;
}
