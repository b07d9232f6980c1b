namespace Tessel;

/// <summary>A designer-picked relational operator; any other number tests false.</summary>
public enum ComparisonOperator
{
    Equal = 1,
    NotEqual = 2,
    Greater = 4,
    GEqual = 8,
    Less = 16,
    LEqual = 32,
}
