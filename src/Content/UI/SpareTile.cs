using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>Marks a filler tile (such as "Coming soon") whose number varies between openings; its grid keeps room for the most of them.</summary>
public sealed class SpareTile : Component
{
}
