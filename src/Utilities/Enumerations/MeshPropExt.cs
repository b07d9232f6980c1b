namespace Tessel;

/// <summary><see cref="MeshProp"/> tests; Contains asks for any shared flag.</summary>
public static class MeshPropExt
{
    public static readonly MeshProp[] AllProps = [.. Enum.GetValues<MeshProp>().OrderBy(static p => (int)p)];

    public static bool Contains(this MeshProp a, MeshProp b) => (a & b) != 0;
}
