namespace Tessel;

/// <summary>Marks an asset stored inside another asset.</summary>
public class InnerAssetAttribute : FieldDrawerAttribute
{
}
