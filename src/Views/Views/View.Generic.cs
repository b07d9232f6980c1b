namespace Tessel;

/// <summary>
/// A view of a known data type. <see cref="Data"/> keeps the value of the first set-up for the view's whole
/// life: after a teardown <see cref="Setup"/> does nothing, while a generic set-up runs again with new data.
/// </summary>
/// <typeparam name="T">The data type.</typeparam>
public class View<T> : View, IView<T>
{
    [NonSerialized]
    private bool _isSetup;

    [field: NonSerialized]
    public virtual T Data { get; private set; } = default!;

    /// <summary>The typed set-up; acts only the first time in the view's life.</summary>
    public void Setup(T data)
    {
        if (_isSetup)
        {
            return;
        }
        Data = data;
        _isSetup = true;
        SetupGeneric(data);
    }

    /// <summary>Data that is not a T throws <see cref="InvalidCastException"/> before anything changes.</summary>
    public override void SetupGeneric(object? data)
    {
        if (!_isSetup)
        {
            Setup(data is null ? default! : (T)data);
        }
        base.SetupGeneric(data);
    }
}
