namespace Tessel;

/// <summary>A view of a known data type.</summary>
/// <typeparam name="T">The data type.</typeparam>
public interface IView<T> : IView
{
    T Data { get; }

    void Setup(T data);
}
