using Marrowby.Engine;

namespace Tessel;

public abstract partial class AGrouper
{
    [Serializable]
    public sealed class ConfigBase
    {
        /// <summary>A free label.</summary>
        public string? tag;
        public bool rechildOnEnable;
        public bool triggerOnEnable = true;
        public bool triggerWhenDisabled;
        public bool includeDisabledChild = true;
        public bool aggregateDisabledChild;
        public GrouperEvent onChanged = new();
        public bool skipChildren;
        public Transform? childrenRoot;
        public Transform?[]? specificChildren;
    }
}
