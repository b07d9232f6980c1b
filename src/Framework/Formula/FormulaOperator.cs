/*
 * Identifies the operators; FormulaOperatorUtils.GetPrecedence, not the numeric values here,
 * decides how tightly each binds.
 */
namespace Tessel.FormulaParse;

/// <summary>The operators of the formula language.</summary>
public enum FormulaOperator
{
    Add = 1,
    Subtract = 2,
    Mult = 3,
    Divide = 4,
    Pow = 5,
    Not = 201,
    And = 202,
    Or = 203,
    Equal = 401,
    NotEqual = 402,
    Less = 403,
    LEqual = 404,
    Greater = 405,
    GEqual = 406,
}
