/*
 * Text asset that reads straight from its field, which may be null.
 */
namespace Tessel.Composition;

public class VariableDescriptionCSO : StringCSO
{
    public string? _value;

    public override string? Value => _value;
}
