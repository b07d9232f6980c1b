namespace Tessel;

/// <summary>Marks a layer number.</summary>
public class LayerAttribute : FieldDrawerAttribute
{
}
