namespace Tessel.DataArchitecture;

/// <summary>Copies a value from somewhere to somewhere.</summary>
public interface IInjector
{
    void Inject();
}

/// <summary>An injector between two reflection targets, through a converter.</summary>
public interface IReflectionInjector : IInjector
{
    ReflectionTarget Source { get; }

    ReflectionTarget Dest { get; }

    Converter Converter { get; }
}
