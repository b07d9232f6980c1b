/*
 * Exercises FieldTraversal, which walks an object graph through its fields and reports those
 * declared as the wanted type, and FieldFinder, which reads one field by name. The nested classes
 * are the graph itself: their field types and declaration order decide what is reported and in
 * what sequence, so editing them changes the expected lists.
 */
namespace Tessel.Tests.Reflection;

public class FieldTraversalTests
{
    public class Marker
    {
        public int Id;
    }

    public class Node
    {
        public Marker? First;
        /// <summary>
        /// Typed as object, so a Marker stored here matches by its runtime type but not by its
        /// declared one.
        /// </summary>
        public object? Loose;
        public Node? Next;
        public Node? Back;
        public Marker[]? Many;
    }

    public class Holder
    {
        /// <summary>
        /// Reflection on SubHolder doesn't list private fields of its base, so a finder has to
        /// climb to Holder for this one.
        /// </summary>
        private readonly Marker _hidden = new() { Id = 9 };
        public Marker Visible => _hidden;
    }

    public class SubHolder : Holder
    {
        public string? Text = "x";
    }

    [Fact]
    public void WalkRecordsDeclaredMatchesOnceAndEndsCycles()
    {
        var shared = new Node();
        var root = new Node { First = new Marker { Id = 1 }, Loose = new Marker { Id = 2 } };
        root.Next = shared;
        root.Back = shared;
        // Closes a cycle, and the shared node is also reachable twice from the root; without a
        // record of visited objects the walk would not end.
        shared.Back = root;
        shared.Many = [new Marker { Id = 3 }, null!, new Marker { Id = 4 }];

        var walk = new FieldTraversal<Marker>(root);
        var entries = walk.GetEntries().ToList();

        // The root's First; the marker in Loose is entered but not recorded; then the shared node's
        // empty First and its three elements. An array field is no Marker, so it has no entry of its own.
        Assert.Equal([1, -1, 3, -1, 4], entries.Select(e => e.value?.Id ?? -1));
        Assert.Equal([-1, -1, 0, 1, 2], entries.Select(e => e.arrayIndex));
        Assert.Equal(5, walk.Count());
        Assert.Same(root, entries[0].owner);
        Assert.Same(shared, entries[1].owner);
        Assert.DoesNotContain(entries, e => e.value?.Id == 2);
    }

    [Fact]
    public void PredicateStopsEnteringChildrenAndAbsentRootsAreEmpty()
    {
        var root = new Node { First = new Marker { Id = 1 }, Next = new Node { First = new Marker { Id = 5 } } };
        // The root's own First is still reported, but Next is not entered, so the marker with Id 5
        // stays unseen.
        var walk = new FieldTraversal<Marker>(root, _ => false);
        Assert.Equal([1], walk.GetValues().Where(m => m is not null).Select(m => m.Id));
        Assert.Equal(0, new FieldTraversal<Marker>(null).Count());
        var seen = 0;
        walk.Traverse(_ => seen++);
        walk.Traverse(null);
        Assert.Equal(1, seen);
    }

    [Fact]
    public void FinderReadsPrivateBaseFieldsOfTheDeclaredType()
    {
        var finder = new FieldFinder<SubHolder, Marker> { fieldName = "_hidden" };
        Assert.Equal(9, finder.Find(new SubHolder())!.Id);
        // The field exists but holds a string, so the result is null and not a failed cast.
        Assert.Null(new FieldFinder<SubHolder, Marker> { fieldName = "Text" }.Find(new SubHolder()));
        Assert.Null(finder.Find(null));
        Assert.False(new FieldFinder<SubHolder, Marker> { fieldName = "" }.IsValid());
        Assert.True(finder.IsValid());
    }
}
