namespace Marrowby.Engine;

/// <summary>Presence tests that see through destroyed engine objects.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the value is not null and not a destroyed engine object.</summary>
    public static bool Exists(this object? value) => EngineObject.Exists(value);

    /// <summary>The value, or null when it is a destroyed engine object; for use with ?. and ??.</summary>
    public static T? OrNull<T>(this T? value)
        where T : class
        => EngineObject.Exists(value) ? value : null;
}
