using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A scene component that copies its source target into its destination target on request.</summary>
public class ReflectionInjectorMono : Component, IReflectionInjector
{
    public ReflectionTarget source = new();
    public ReflectionTarget dest = new();
    public Converter converter;

    public virtual ReflectionTarget Source => source;

    public virtual ReflectionTarget Dest => dest;

    public virtual Converter Converter => converter;

    /// <summary>Sets the destination to the converted source value.</summary>
    public virtual void Inject() => Dest.Value = Converter.Convert(Source.Value);

    /// <summary><see cref="Inject"/> for events that pass a value, which is ignored.</summary>
    public void Inject_(object? o) => Inject();
}
