namespace Tessel.DataArchitecture;

/// <summary>A scope that notifies the comparison's listeners at its end when the result flipped inside it.</summary>
public readonly struct ComparisionChangeCheck : IDisposable
{
    private readonly IComparison icomp;
    private readonly bool prevTrue;

    public ComparisionChangeCheck(IComparison icomp)
    {
        this.icomp = icomp;
        prevTrue = icomp.IsTrue;
    }

    public void Dispose()
    {
        if (icomp.IsTrue != prevTrue)
        {
            icomp.InvokeOnResultChanged();
        }
    }
}
