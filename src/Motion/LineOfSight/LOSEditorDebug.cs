using Marrowby.Engine;

namespace Tessel.LineOfSight;

/// <summary>Preview aid: casts and draws its object's caster from eye height every frame.</summary>
public class LOSEditorDebug : Component
{
    /// <summary>Switch.</summary>
    public bool isOn;

    /// <summary>Also run in play.</summary>
    public bool inGame;

    /// <summary>Eye height above the object.</summary>
    public float eyeHeight = 1.35f;

    private LOSCaster? _caster;

    /// <summary>Whether the preview runs; there is no editor, so only with <see cref="inGame"/>.</summary>
    public bool Working => isOn && Caster != null && inGame;

    private LOSCaster? Caster => _caster.Exists() ? _caster : _caster = GetComponent<LOSCaster>();

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!Working)
        {
            return;
        }

        Caster!.CastAndBake(Transform.Position + Transform.Up * eyeHeight, Transform.Forward, Transform.Up);
        Caster.Render();
    }
}
