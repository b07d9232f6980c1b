/*
 * Checks the values that inspector attributes hold after construction and the helpers that read
 * them. Integer labels are built from texts or from an enumeration, a type requirement filters
 * objects, and a GUID adapter reaches an identifier through delegates. The private enumerations
 * and the Label asset serve as inputs for these cases.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Inspector;

public class InspectorAttributeTests : WorldTest
{
    private enum Mood
    {
        Calm = 1,
        Angry = 4,
    }

    private enum Wide : uint
    {
        Low = 1,
        High = 0xFFFFFFF0,
    }

    private enum Huge : ulong
    {
        Top = ulong.MaxValue,
    }

    private sealed class Label : ConfigAsset
    {
        public string Id = "";
    }

    [Fact]
    public void LabelledIntegersComeFromTextsOrEnumerations()
    {
        // Each text is split at colons and its second piece is the label, so "extra" is dropped.
        // Texts without a number or a colon are skipped, and the later entry for 1 replaces "one".
        var labels = new LabeledIntsAttribute(["1:one", "2:two:extra", "x:nope", "3", "1:uno"]);
        Assert.Equal("uno", labels.GetLabel(1));
        Assert.Equal("two", labels.GetLabel(2));
        Assert.False(labels.HasLabel(3));
        Assert.Null(labels.GetLabel(3));

        var named = new LabeledIntsAttribute(typeof(Mood));
        Assert.Equal(new Dictionary<int, string> { [1] = "Calm", [4] = "Angry" }, named.dict);
        Assert.Empty(new LabeledIntsAttribute(typeof(string)).dict);

        // Values beyond a signed 32-bit integer wrap instead of overflowing.
        Assert.Equal(new Dictionary<int, string> { [1] = "Low", [-16] = "High" }, new LabeledIntsAttribute(typeof(Wide)).dict);
        // The low 32 bits of the largest ulong are all ones, which reads as -1.
        Assert.Equal("Top", new LabeledIntsAttribute(typeof(Huge)).GetLabel(-1));
    }

    [Fact]
    public void ConstructionsFixTheirValues()
    {
        Assert.Equal(new Color(0, 0, 0, 0), new ColorAttribute("not a colour").color);
        Assert.Equal(Color.Red, new GUIColorStartAttribute("#FF0000").color);
        Assert.Equal(new Padding(1, 1, 2, 2), new GUIBoxedAttribute(1, 2).padding);
        Assert.Equal(HelpBoxMsgType.Info, new HelpBoxAttribute("t").msgType);
        Assert.True(new SelectComponentAttribute().showInfoRow);
        Assert.Empty(new TypeStringArrayAttribute().types);
        Assert.True(new ShowIfAttribute("p", 1).IsDefaultAttribute());

        var a = GUIDAttribute.Generate();
        // The fixed 4 is the version digit of a random GUID.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[0-9a-f]{4}-[0-9a-f]{12}$", a);
        Assert.NotEqual(a, GUIDAttribute.Generate());
    }

    [Fact]
    public void TypeRequirementsAndIdentifierAdapters()
    {
        var select = new SelectComponentAttribute { typeRequire = typeof(Transform) };
        Assert.False(select.MeetTypeRequire(null));
        // Null is what skipIfNull lets through: the scene object is still refused below, as it
        // isn't a Transform.
        select.skipIfNull = true;
        Assert.True(select.MeetTypeRequire(null));
        var o = new SceneObject("o");
        Assert.True(select.MeetTypeRequire(o.Transform));
        Assert.False(select.MeetTypeRequire(o));
        Assert.True(new SelectComponentAttribute().MeetTypeRequire(o));

        var calls = 0;
        var adapter = new GUIDImplementation<Label>(l => { calls++; return l.Id; }, (l, s) => l.Id = s!);
        var label = ConfigAsset.Create<Label>();
        adapter.Set(label, "abc");
        Assert.Equal("abc", adapter.Get(label));
        Assert.Null(adapter.Get(o));
        // The count stays at 1 because the getter isn't run for an object of another type, nor by
        // Set.
        Assert.Equal(1, calls);
        Assert.Equal(typeof(Label), adapter.GetImplementerType());
    }
}
