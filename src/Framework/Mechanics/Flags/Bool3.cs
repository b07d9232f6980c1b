// A plain value for designer settings; kept outside the framework's namespace so that any layer can name it.
#pragma warning disable IDE0161

/// <summary>A three-state boolean: none, true or false. A stored state is read by its sign.</summary>
[Serializable]
public struct Bool3 : IEquatable<Bool3>
{
    /// <summary>0 none, above 0 true, below 0 false.</summary>
    public int state;

    public readonly bool IsNone => state == 0;

    public readonly bool IsTrue => state > 0;

    public readonly bool IsFalse => state < 0;

    public static implicit operator Bool3(bool? b) => new() { state = b is null ? 0 : b.Value ? 1 : -1 };

    public static implicit operator Bool3(int i) => new() { state = Math.Sign(i) };

    public readonly bool Equals(bool other) => other ? IsTrue : IsFalse;

    public readonly bool Equals(Bool3 other) => state == other.state;

    public override readonly bool Equals(object? obj) => obj is Bool3 other && Equals(other);

    public override readonly int GetHashCode() => state.GetHashCode();

    public override readonly string ToString() => IsNone ? "None" : IsTrue ? "True" : "False";

    public static bool operator ==(Bool3 left, Bool3 right) => left.Equals(right);

    public static bool operator !=(Bool3 left, Bool3 right) => !left.Equals(right);

    /// <summary>Inspector labels for the three states of a <see cref="Bool3"/> field.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class NameAttribute : Attribute
    {
        public NameAttribute(string nameF, string nameT)
        {
            this.nameF = nameF;
            this.nameT = nameT;
        }

        public NameAttribute(string nameF, string nameT, string nameN)
            : this(nameF, nameT) => this.nameN = nameN;

        public string nameF { get; }

        public string nameT { get; }

        public string? nameN { get; }
    }
}
