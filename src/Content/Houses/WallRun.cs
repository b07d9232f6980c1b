namespace Marrowby.Content.Houses;

/// <summary>A hole in a wall: its centre along the wall (house coordinates), width, sill and top.</summary>
/// <param name="Center">Centre along the wall's axis.</param>
/// <param name="Width">Width along the wall.</param>
/// <param name="Bottom">Sill height above the storey's floor (0 for a doorway).</param>
/// <param name="Top">Top height above the storey's floor.</param>
internal readonly record struct Opening(float Center, float Width, float Bottom, float Top)
{
    /// <summary>Start along the wall.</summary>
    public float From => Center - (Width / 2f);

    /// <summary>End along the wall.</summary>
    public float To => Center + (Width / 2f);

    /// <summary>Whether this is a window rather than a doorway or a crawl hole.</summary>
    public bool IsWindow => Bottom > 0.01f;
}

/// <summary>
/// One straight run of wall on a storey, lying along x (at z = <paramref name="Line"/>) or along z (at
/// x = <paramref name="Line"/>), from <paramref name="From"/> to <paramref name="To"/> along that axis, with its openings.
/// </summary>
internal sealed record WallRun(int Storey, bool AlongX, float Line, float From, float To, Opening[] Openings, bool Outer);
