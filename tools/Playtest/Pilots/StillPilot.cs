using _Marrowby.Scripts.AI.GrandMotherBoss;
using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>Stands still where the round puts the player and presses nothing, to show that she finds a player left in the open.</summary>
internal sealed class StillPilot : IPilot
{
    /// <inheritdoc/>
    public string Status => FormattableString.Invariant(
        $"player {(SceneObject.FindFirst<global::Player>()?.Transform.Position)} grandmother {SceneObject.FindFirst<GrandMotherController>()?.Transform.Position}");

    /// <inheritdoc/>
    public bool Steer(InputSystem input, float time) => true;

    /// <inheritdoc/>
    public void Release(InputSystem input)
    {
    }
}
