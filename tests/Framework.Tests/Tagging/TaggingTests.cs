/*
 * Tests that tagged objects sort by their tag, and what happens when the other object or the new
 * tag is of the wrong type.
 */
namespace Tessel.Tests.Tagging;

public sealed class TaggingTests
{
    [Fact]
    public void TaggedObjectsSortByTag()
    {
        var list = new List<TaggedObject<int>> { new() { tag = "b", obj = 2 }, new() { tag = "a", obj = 1 }, new() { tag = "c", obj = 3 } };
        list.Sort();
        Assert.Equal([1, 2, 3], list.Select(t => t.obj));
        // Something that cannot be compared counts as equal instead of throwing.
        Assert.Equal(0, list[0].CompareTo("not tagged"));
        Assert.Equal(0, list[0].CompareTo(new TaggedObject()));
    }

    [Fact]
    public void EnumTagsCompareByNumber()
    {
        var monday = new EnumTaggedObject<DayOfWeek, string> { tag = DayOfWeek.Monday };
        var friday = new EnumTaggedObject<DayOfWeek, string> { tag = DayOfWeek.Friday };
        Assert.True(monday.CompareTo(friday) < 0);
        // A value of another enum type is ignored and the old tag stays.
        monday.tagValue = ConsoleColor.Red;
        Assert.Equal(DayOfWeek.Monday, monday.tagValue);
        monday.tagValue = DayOfWeek.Sunday;
        Assert.Equal(DayOfWeek.Sunday, monday.tag);
        Assert.Throws<NullReferenceException>(() => new EnumTaggedObject().CompareTo(monday));
    }
}
