namespace Marrowby.Engine;

/// <summary>One named action of the debug options panel.</summary>
/// <param name="Name">The button's label; unique among the options.</param>
/// <param name="Action">What the button does, on the main thread.</param>
public sealed record DebugOption(string Name, Action Action);
