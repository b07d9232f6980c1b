/*
 * Checks the value holders that run callbacks on writes, through both the typed and the untyped
 * interface. They need no simulated world: a counter raised by the callbacks shows which writes
 * were announced.
 */
using System.Numerics;
using Tessel.DataArchitecture;

namespace Tessel.Tests.DataArchitecture;

public sealed class EventedValueTests
{
    [Fact]
    public void WritesNotifyUnlessEqualityIsChecked()
    {
        var calls = 0;
        var value = new EventedInt(3).AddCallback(() => calls++);
        Assert.Equal(0, calls);
        // By default a write of the same value still notifies; checkEquals turns that off, and
        // ForceSet gets past the check.
        value.Value = 3;
        value.Value = 3;
        Assert.Equal(2, calls);
        value.checkEquals = true;
        value.Value = 3;
        Assert.Equal(2, calls);
        value.ForceSet(3);
        Assert.Equal(3, calls);
        value.SilentSet(8);
        Assert.Equal(3, calls);
        value.TriggerChanged();
        Assert.Equal(4, calls);
        Assert.Equal(8, (int)value);

        // Code that only knows the untyped base subscribes the same way.
        EventedValue untyped = value;
        untyped.AddCallback(() => calls += 10).SetObjectValue(9);
        // Both callbacks run on this write: 4 + 1 + 10 = 15.
        Assert.Equal(15, calls);
    }

    [Fact]
    public void NotANumberEqualsItselfAndWrongTypesAreIgnored()
    {
        var calls = 0;
        // The == operator says NaN differs from itself, which would notify on each write, so the
        // check has to treat NaN as equal.
        var f = new EventedFloat(float.NaN) { checkEquals = true }.AddCallback(() => calls++);
        f.Value = float.NaN;
        Assert.Equal(0, calls);
        var i = new EventedInt().AddCallback(() => calls++);
        // A boxed long is not an int, so the write is dropped without conversion, and so is null.
        i.SetObjectValue(5L);
        i.SetObjectValue(null);
        Assert.Equal(0, calls);
        i.SetObjectValue(5);
        Assert.Equal(1, calls);
        var big = new EventedBigInt(BigInteger.Pow(10, 30)) { checkEquals = true }.AddCallback(() => calls++);
        big.Value = BigInteger.Pow(10, 30);
        Assert.Equal(1, calls);
    }
}
