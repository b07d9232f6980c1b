using Marrowby.Engine;

namespace Marrowby.Content.Player;

/// <summary>The layers the player's probes look at, as the level defines them.</summary>
public sealed record PlayerLayers(int PlayerLayer, LayerMask Ground, LayerMask Obstacles, LayerMask Ladders, LayerMask Stairs, LayerMask CameraBlockers);
