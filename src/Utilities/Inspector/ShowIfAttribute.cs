namespace Tessel;

/// <summary>Shows the field only when another property meets a condition.</summary>
public class ShowIfAttribute : FieldDrawerAttribute
{
    public string property;
    public object? condition;
    public bool invert;
    public bool hasFlag;
    public bool listContains;

    public ShowIfAttribute(string path, object? cond)
    {
        property = path;
        condition = cond;
    }

    public override bool IsDefaultAttribute() => true;
}
