using Marrowby.Engine;

namespace Marrowby.Playtest.Layout;

/// <summary>One thing a player reads or presses on screen: its rectangle in screen pixels and where it is drawn.</summary>
/// <param name="Name">The object's name with its two nearest parents, to tell it in a report.</param>
/// <param name="Kind">"button", "text", "card" or "board".</param>
/// <param name="Box">Screen rectangle, after any mask above it.</param>
/// <param name="Draw">Place in drawing order; a larger number draws later, over a smaller one.</param>
/// <param name="Owner">The object's transform, to tell a child from a stranger; null for the duel's board.</param>
internal sealed record LayoutBox(string Name, string Kind, Rect Box, int Draw, Transform? Owner)
{
    /// <summary>Whether this box's object lies under <paramref name="other"/>'s object, or is it.</summary>
    public bool IsWithin(LayoutBox other)
    {
        if (Owner is null || other.Owner is null)
        {
            return false;
        }
        for (var t = Owner; t is not null; t = t.Parent)
        {
            if (t == other.Owner)
            {
                return true;
            }
        }
        return false;
    }
}
