using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A configuration asset that copies its source target into its destination target on request.</summary>
[CreateAssetMenu(CreateAssetMenuAttribute.DataArchitecture + "ReflectionInjector")]
public class ReflectionInjectorScriptable : ConfigAsset, IReflectionInjector
{
    public ReflectionTarget source = new();
    public ReflectionTarget dest = new();
    public Converter converter;

    public virtual ReflectionTarget Source => source;

    public virtual ReflectionTarget Dest => dest;

    public virtual Converter Converter => converter;

    public virtual void Inject() => Dest.Value = Converter.Convert(Source.Value);
}
