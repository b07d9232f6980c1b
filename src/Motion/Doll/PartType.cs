namespace Tessel.Doll;

/// <summary>The group a body part belongs to.</summary>
public enum PartType
{
    None = 0,
    Body = 1,
    Head = 2,
    Legs = 3,
    Arms = 4,
}
