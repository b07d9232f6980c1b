namespace Marrowby.Engine;

/// <summary>
/// Keeps the lines of <see cref="DebugDraw"/>: at the start of each frame it drops those whose time ran
/// out and those drawn without a duration in an earlier frame, and puts the drawing matrix back to identity.
/// </summary>
public sealed class DebugDrawSystem : WorldSystem
{
    private readonly List<DebugLine> _lines = [];

    /// <summary>Before every other system, so lines drawn in this frame's hooks survive until it is drawn.</summary>
    public override int Order => -10_000;

    /// <summary>The lines to draw now, oldest first.</summary>
    public IReadOnlyList<DebugLine> Lines => _lines;

    /// <summary>Transform applied to the shapes drawn next; identity again at the start of every frame.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    internal void Add(Vector3 from, Vector3 to, Color color, float duration, bool depthTest)
    {
        var m = Matrix;
        var expires = GameTime.UnscaledTime + MathF.Max(duration, 0f);
        _lines.Add(new DebugLine(m.MultiplyPoint3x4(from), m.MultiplyPoint3x4(to), color, depthTest, expires, GameTime.FrameCount));
    }

    /// <summary>Removes every line at once.</summary>
    public void Clear() => _lines.Clear();

    /// <inheritdoc/>
    protected internal override void EarlyFrame()
    {
        Matrix = Matrix4x4.Identity;
        var now = GameTime.UnscaledTime;
        var frame = GameTime.FrameCount;
        _lines.RemoveAll(line => line.Frame < frame && line.ExpiresAt <= now);
    }
}
