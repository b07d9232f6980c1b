namespace Marrowby.Engine;

/// <summary>A running 64-bit hash of UI state, to tell cheaply whether anything changed since last time.</summary>
internal struct UiSignature
{
    private const ulong Prime = 1099511628211UL;

    private ulong _value;

    public UiSignature() => _value = 14695981039346656037UL;

    public readonly long Value => unchecked((long)_value);

    public void Add(int value) => _value = unchecked((_value ^ (uint)value) * Prime);

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(bool value) => Add(value ? 1 : 2);
}
