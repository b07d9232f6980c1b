namespace Tessel;

/// <summary>Something set up once with a data object and torn down again.</summary>
public interface IView
{
    void SetupGeneric(object? data);

    void Teardown();
}
