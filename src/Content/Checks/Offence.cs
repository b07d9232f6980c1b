namespace Marrowby.Content.Checks;

/// <summary>One thing a round would trip over: the object, the field or part of it, and what is wrong.</summary>
/// <param name="Object">The offending object, by its name and, for a component, its type.</param>
/// <param name="Field">The field, tag, bone or point that is wrong.</param>
/// <param name="Problem">What is wrong with it.</param>
public sealed record Offence(string Object, string Field, string Problem)
{
    public override string ToString() => $"{Object}.{Field}: {Problem}";
}
