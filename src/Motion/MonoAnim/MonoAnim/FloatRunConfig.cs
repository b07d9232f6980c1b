/*
 * Holds the two ends of a number run and the event given each value.
 */
namespace Tessel.MonoAnim;

/// <summary>Settings of <see cref="MonoFloatRun"/>.</summary>
[Serializable]
public sealed class FloatRunConfig : ConfigAnim
{
    public float start;
    public float end = 1f;
    public FloatEvent onValue = new();
}
