namespace Tessel.Doll;

/// <summary>Which transforms of a doll a sampled pose takes: paths from the doll's root, each switched on or off.</summary>
[Serializable]
public sealed class PoseMask
{
    public List<Entry> entries = [];

    /// <summary>One transform path ("Hip/Spine") and whether it is taken.</summary>
    [Serializable]
    public sealed class Entry
    {
        public string path = "";
        public bool active = true;

        public Entry()
        {
        }

        public Entry(string path, bool active)
        {
            this.path = path;
            this.active = active;
        }
    }
}
