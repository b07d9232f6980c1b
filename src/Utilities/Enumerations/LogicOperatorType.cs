namespace Tessel;

/// <summary>How several conditions combine.</summary>
[Flags]
public enum LogicOperatorType
{
    AND = 1,
    OR = 2,
    XOR = 4,
}
