namespace Marrowby.Engine;

/// <summary>
/// A call that a clip makes at a time on its way: the method <see cref="FunctionName"/> of each component
/// on the animator's object that has one. A method with one parameter receives the argument of its type
/// (float, int, string, the event itself, or <see cref="ObjectParameter"/>).
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; set; }

    public string FunctionName { get; set; } = "";

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }

    public string StringParameter { get; set; } = "";

    public object? ObjectParameter { get; set; }
}
