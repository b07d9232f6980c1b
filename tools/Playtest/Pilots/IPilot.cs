using Marrowby.Engine;

namespace Marrowby.Playtest;

/// <summary>
/// Plays one play type's round once it is on screen, through keys and the pointer alone; the world is read to decide.
/// </summary>
internal interface IPilot
{
    /// <summary>Presses and releases keys for this frame; false while the pilot's round is not in play.</summary>
    bool Steer(InputSystem input, float time);

    /// <summary>One progress line of where things stand.</summary>
    string Status { get; }

    /// <summary>Lets go of every key still held.</summary>
    void Release(InputSystem input);
}
