using Marrowby.Engine;

namespace Tessel;

/// <summary>Marks an object that editing tools flag when it is present in play; no behaviour of its own.</summary>
public sealed class ShouldNotHaveInPlay : Component
{
}
