using Marrowby.Engine;

namespace Tessel;

/// <summary>A component picked from the object, optionally of a required type.</summary>
public class SelectComponentAttribute : FieldDrawerAttribute
{
    public Type? typeRequire;
    public bool showInfoRow = true;
    public bool skipIfNull;

    /// <summary>Whether the object meets <see cref="typeRequire"/>; an absent object passes only with <see cref="skipIfNull"/>.</summary>
    public bool MeetTypeRequire(object? o)
    {
        var exists = o.Exists();
        if (!exists && skipIfNull)
        {
            return true;
        }
        if (typeRequire is null)
        {
            return true;
        }
        return exists && typeRequire.IsAssignableFrom(o!.GetType());
    }
}
