namespace Marrowby.Engine;

/// <summary>Kinds of animator parameter. A bool and a trigger of the same name are two parameters.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
