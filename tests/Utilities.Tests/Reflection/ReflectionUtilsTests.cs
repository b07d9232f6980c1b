using System.Reflection;
using Marrowby.Engine;

namespace Tessel.Tests.Reflection;

public class ReflectionUtilsTests
{
#pragma warning disable CS0067, CS0169, CS0414, IDE0044, IDE0051, IDE0052, CA1823
    public class Base
    {
        /// <summary>
        /// Private to the base, so reflection on Derived leaves it out unless the parent's private
        /// members are asked for.
        /// </summary>
        private int _basePrivate = 1;
        public int Shared = 10;
        public static int StaticField = 7;
        /// <summary>
        /// Writes through to Shared, which lets a test see the effect of setting a property that
        /// can't be read.
        /// </summary>
        public int WriteOnly { set => Shared = value; }
        public int ReadOnly => 5;
        /// <summary>
        /// A field-like event has a private backing field of the same name, which is why "Changed"
        /// turns up in a list of fields.
        /// </summary>
        public event Action? Changed;

        public Base()
        {
        }

        public int Twice(int x) => 2 * x;
    }

    public class Derived : Base
    {
        private string _own = "own";
        /// <summary>
        /// Hides the base field without replacing it: a Derived object holds both, 10 in the base
        /// and 20 here.
        /// </summary>
        public new int Shared = 20;
        public Inner Child = new();
    }

    public class Inner
    {
        public int Leaf = 3;
    }

    public class A;

    public class B
    {
        public static implicit operator B(A a) => new();
    }

    public class DerivedA : A;

    public class C
    {
        /// <summary>
        /// Accepts only the more derived DerivedA, so a plain A has no conversion to C.
        /// </summary>
        public static implicit operator C(DerivedA a) => new();
    }
#pragma warning restore CS0067, CS0169, CS0414, IDE0044, IDE0051, IDE0052, CA1823

    [Fact]
    public void IncludeParentPrivateListsEachLevelsOwnFieldsBaseFirstAndNeverObjects()
    {
        var names = ReflectionUtils.GetAllFields(typeof(Derived), ReflectionUtils.CommonFlags, true).Select(f => f.Name).ToList();
        // Each level contributes the fields it declares, base first, so "Shared" shows up twice.
        // StaticField is absent because these flags don't select statics.
        Assert.Equal(["_basePrivate", "Shared", "Changed", "_own", "Shared", "Child"], names);

        var plain = ReflectionUtils.GetAllFields(typeof(Derived), ReflectionUtils.CommonFlags, false).Select(f => f.Name);
        Assert.DoesNotContain("_basePrivate", plain);

        var methods = ReflectionUtils.GetAllMethods(typeof(Derived), BindingFlags.Instance | BindingFlags.Public, true).Select(m => m.Name);
        // Derived inherits GetHashCode from object, so its absence shows that the climb stops
        // before that type.
        Assert.DoesNotContain("GetHashCode", methods);
        Assert.Empty(ReflectionUtils.GetAllMembers(null, ReflectionUtils.AllFlags, false));
    }

    [Fact]
    public void CachedListsAreSharedPerKeyAndMissingNamesCacheEmptyLists()
    {
        var first = ReflectionUtils.GetMembers_Cached(typeof(Derived), "Shared", ReflectionUtils.CommonFlags, true);
        // Equal arguments give back the same list instance, so a caller that changed it would
        // change it for later callers too.
        Assert.Same(first, ReflectionUtils.GetMembers_Cached(typeof(Derived), "Shared", ReflectionUtils.CommonFlags, true));
        Assert.Equal(typeof(Base), first[0].DeclaringType);
        // The parent-private switch and the binding flags, tried on the next line, each belong to
        // the key; leaving one out would mix up different results.
        Assert.NotSame(first, ReflectionUtils.GetMembers_Cached(typeof(Derived), "Shared", ReflectionUtils.CommonFlags, false));
        Assert.NotSame(first, ReflectionUtils.GetMembers_Cached(typeof(Derived), "Shared", BindingFlags.Instance | BindingFlags.Public, true));
        Assert.Empty(ReflectionUtils.GetMembers_Cached(typeof(Derived), "shared", ReflectionUtils.CommonFlags, true));

        var missing = ReflectionUtils.GetMembers_Cached(typeof(Derived), "nothing", ReflectionUtils.CommonFlags, true);
        Assert.Empty(missing);
        // A miss is answered with one and the same empty list again, not with null.
        Assert.Same(missing, ReflectionUtils.GetMembers_Cached(typeof(Derived), "nothing", ReflectionUtils.CommonFlags, true));
    }

    [Fact]
    public void DeepPathsStopAtTheFirstMissingName()
    {
        // Each name is looked up on the type of the member before it: "Leaf" is found on Inner,
        // not on Derived.
        var found = ReflectionUtils.GetDeepMemberInfos(typeof(Derived), ["Child", "Leaf"], ReflectionUtils.CommonFlags, true)!;
        Assert.Equal(["Child", "Leaf"], found.Select(m => m!.Name));

        var broken = ReflectionUtils.GetDeepMemberInfos(typeof(Derived), ["Child", "Nope", "Leaf"], ReflectionUtils.CommonFlags, true)!;
        // The result keeps one slot per name, so positions still match the path. After the miss at
        // index 1 the rest stays null, although Inner does have a Leaf.
        Assert.Equal(3, broken.Count);
        Assert.Equal("Child", broken[0]!.Name);
        Assert.Null(broken[1]);
        Assert.Null(broken[2]);

        // A null path gives null while an empty path gives an empty list, so callers have to
        // handle both.
        Assert.Null(ReflectionUtils.GetDeepMemberInfos(typeof(Derived), null, ReflectionUtils.CommonFlags, true));
        Assert.Empty(ReflectionUtils.GetDeepMemberInfos(typeof(Derived), [], ReflectionUtils.CommonFlags, true)!);
    }

    [Fact]
    public void ValuesAreReadAndWrittenByMemberKind()
    {
        var target = new Derived();
        // Takes the first member of that name, so adding an overload of Twice to Base could change
        // which one is tested.
        MemberInfo Member(string name) => typeof(Base).GetMember(name, ReflectionUtils.AllFlags)[0];

        Assert.Equal(8, ReflectionUtils.GetMemberInfoValue(Member("Twice"), target, 4));
        // A static field needs no instance, so a target of an unrelated type does no harm.
        Assert.Equal(7, ReflectionUtils.GetMemberInfoValue(Member("StaticField"), "ignored target"));
        Assert.Equal(5, ReflectionUtils.GetMemberInfoValue(Member("ReadOnly"), target));
        Assert.Null(ReflectionUtils.GetMemberInfoValue(Member("WriteOnly"), target));
        Assert.Null(ReflectionUtils.GetMemberInfoValue(Member("Changed"), target));
        Assert.Null(ReflectionUtils.GetMemberInfoValue(null, target));

        // There is no setter to call, and the write must pass silently instead of throwing.
        ReflectionUtils.SetMemberInfoValue(Member("ReadOnly"), target, 9);
        ReflectionUtils.SetMemberInfoValue(Member("WriteOnly"), target, 33);
        // The cast reaches the hidden base field that WriteOnly sets; target.Shared would read
        // Derived's own field, still 20.
        Assert.Equal(33, ((Base)target).Shared);
        // Setting through a method means invoking it, and an instance method without a target
        // fails with reflection's own exception.
        Assert.Throws<TargetException>(() => ReflectionUtils.SetMemberInfoValue(typeof(Base).GetMethod("Twice"), null, 1));
    }

    [Fact]
    public void MemberTypesAndKindFilters()
    {
        Assert.Null(ReflectionUtils.GetMemberInfoReturnType(typeof(Base).GetConstructor(Type.EmptyTypes)));
        Assert.Equal(typeof(Action), ReflectionUtils.GetMemberInfoReturnType(typeof(Base).GetEvent("Changed")));
        Assert.Equal(typeof(int), ReflectionUtils.GetFirstSetParamType(typeof(Base).GetMethod("Twice")));
        Assert.True(ReflectionUtils.CanMemberInfoSetWithType(typeof(Derived).GetField("Child"), typeof(Inner)));
        Assert.False(ReflectionUtils.CanMemberInfoSetWithType(typeof(Derived).GetField("Child"), typeof(string)));

        // Base has a public constructor and a public event, so their absence comes from the kind
        // filter.
        var kinds = ReflectionUtils.GetAllMPFs(typeof(Base), ReflectionUtils.AllFlags, false);
        Assert.DoesNotContain(kinds, m => m is ConstructorInfo or EventInfo);
        Assert.Contains(kinds, m => m.Name == "Twice");
    }

    [Fact]
    public void ImplicitConversionsMustMatchExactly()
    {
        Assert.True(ReflectionUtils.HasImplicitConversion(typeof(A), typeof(B)));
        Assert.False(ReflectionUtils.HasImplicitConversion(typeof(A), typeof(C)));
        Assert.False(ReflectionUtils.HasImplicitConversion(typeof(B), typeof(A)));
    }

    [Fact]
    public void GenericAncestryAndSignatureTexts()
    {
        Assert.True(ReflectionUtils.IsAssignableToGenericType(typeof(List<int>), typeof(IEnumerable<>)));
        // The match may be a base class at any depth, here by its open generic form, as well as an
        // interface like the one above.
        Assert.True(ReflectionUtils.IsAssignableToGenericType(typeof(GameEvent<int>), typeof(GameEventBase<>)));
        Assert.False(ReflectionUtils.IsAssignableToGenericType(typeof(string), typeof(List<>)));

        // A void return drops the " - " part, and with no parameters either the text is empty,
        // without a bare "<>".
        Assert.Equal("<Int32,String>", ReflectionUtils._GetParamsAndReturnString([typeof(int), typeof(string)], typeof(void), false));
        Assert.Equal("<Int32,String> - Boolean", ReflectionUtils._GetParamsAndReturnString([typeof(int), typeof(string)], typeof(bool), false));
        Assert.Equal("", ReflectionUtils._GetParamsAndReturnString([], typeof(void), false));
        Assert.Equal("<System.Int32> - System.Int32", ReflectionUtils.GetParamsAndReturnString(typeof(Base).GetMethod("Twice")!, true));
        Assert.Equal("<Single,Int32>", ReflectionUtils.GetParamsAndReturnString(new GameEvent<float, int>(), false));
        // An event without type arguments shows as "<Action>", while a null event gives an empty
        // text.
        Assert.Equal("<Action>", ReflectionUtils.GetParamsAndReturnString(new GameEvent(), false));
        Assert.Equal("<System.Action>", ReflectionUtils.GetParamsAndReturnString(new GameEvent(), true));
        // The cast picks the overload, since a bare null would fit more than one parameter type.
        Assert.Equal("", ReflectionUtils.GetParamsAndReturnString((GameEvent?)null, false));
        Assert.Equal("<Int32> - String", ReflectionUtils.GetParamsAndReturnString(typeof(Func<int, string>), false));
        Assert.Equal("", ReflectionUtils.GetParamsAndReturnString(typeof(Base), false));
    }

    [Fact]
    public void TypeLookupSearchesOnlyTheEngineAndThisLibrary()
    {
        Assert.Equal(typeof(TypeUtils), TypeUtils.GetType("Tessel.TypeUtils"));
        Assert.Equal(typeof(Marrowby.Engine.SceneObject), TypeUtils.GetType("Marrowby.Engine.SceneObject"));
        // The type exists, but it lives in the runtime's library, which is not searched. The next
        // line shows that case must match as well.
        Assert.Null(TypeUtils.GetType("System.String"));
        Assert.Null(TypeUtils.GetType("tessel.typeutils"));
        // The asked type counts among its own subtypes.
        Assert.Contains(typeof(FieldFinder), TypeUtils.GetSubTypes<FieldFinder>());
        Assert.Same(TypeUtils.GetAllTypes(), TypeUtils.GetAllTypes());
    }
}
