namespace Tessel;

/// <summary>Marks a field that holds a name identifier; <c>callback</c> names the method told of changes.</summary>
public class NameIDAttribute : FieldDrawerAttribute
{
    public string? callback;
}
