namespace Tessel;

/// <summary>Marks the end of a coloured group of fields.</summary>
public class GUIColorEndAttribute : FieldDrawerAttribute
{
}
