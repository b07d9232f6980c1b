namespace Tessel;

/// <summary>Marks a field drawn without its label.</summary>
public class NoLabelAttribute : FieldDrawerAttribute
{
}
