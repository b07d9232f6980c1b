namespace Tessel;

/// <summary>Marks a component picked from an asset.</summary>
public class AssetComponentPickerAttribute : FieldDrawerAttribute
{
}
