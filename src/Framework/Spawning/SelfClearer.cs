using Marrowby.Engine;

namespace Tessel;

/// <summary>Destroys the children of its object at once.</summary>
public sealed class SelfClearer : Component
{
    public bool clearOnAwake;

    public void Clear() => Transform.ClearChildren(immediate: true);

    protected override void OnWake()
    {
        if (clearOnAwake)
        {
            Clear();
        }
    }
}
