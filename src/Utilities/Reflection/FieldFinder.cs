namespace Tessel;

/// <summary>Names one field to read from an object.</summary>
public abstract class FieldFinder
{
    /// <summary>The name of the field to find.</summary>
    public string? fieldName;

    protected FieldFinder()
    {
    }

    public bool IsValid() => !string.IsNullOrEmpty(fieldName);
}

/// <summary>Reads the field named <see cref="FieldFinder.fieldName"/>, declared on <typeparamref name="TClass"/> or a base, as a <typeparamref name="TField"/>.</summary>
public class FieldFinder<TClass, TField> : FieldFinder
{
    /// <summary>The field's value, or the default when there is no such field or the value is not a <typeparamref name="TField"/>.</summary>
    public TField? Find(TClass? classObj)
    {
        if (classObj is null)
        {
            return default;
        }
        var field = ReflectionUtils.GetAllFields(typeof(TClass), ReflectionUtils.CommonFlags, includeParentPrivate: true)
            .FirstOrDefault(f => string.Equals(f.Name, fieldName, StringComparison.Ordinal) && typeof(TField).IsAssignableFrom(f.FieldType));
        return field?.GetValue(classObj) is TField value ? value : default;
    }
}
