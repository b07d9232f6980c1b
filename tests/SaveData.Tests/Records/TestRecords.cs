namespace Halvard.Tests
{
    public sealed class Progress : BaseData<Progress>
    {
        public int level = 1;
        public string name = "hero";
        public List<int> medals = [];
    }

    public sealed class Loud : BaseData<Loud>
    {
        public int volume = 3;

        public override bool EnableLog => true;
    }

    /// <summary>Not a record type itself: only direct subclasses of the base are.</summary>
    public abstract class AbstractRecord : BaseData<Progress>
    {
    }
}

namespace Halvard.Tests.Other
{
    /// <summary>Shares its short name, and so its record, with the one above.</summary>
    public sealed class Progress
    {
        public int level;
    }
}
